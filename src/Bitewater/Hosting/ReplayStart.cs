using Bitewater.Engine;

namespace Bitewater.Hosting;

/// <summary>A recording opened for --replay, its header read and checked against this build.</summary>
public sealed record ReplayStart(BinaryReader Reader, RunHeader Header);
