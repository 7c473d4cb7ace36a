using System.Numerics;

namespace Bitewater.Engine.Recording;

/// <summary>What a recorded run needs to start again exactly as it started.</summary>
public sealed record RunHeader(string BuildVersion, int Seed, string StartScene, Vector2 CanvasSize, byte[] SettingsJson);
