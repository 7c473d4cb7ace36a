using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>One sound of the game: its name, how to make it, and whether it is meant to loop.</summary>
public sealed record SoundEntry(string Name, Func<SoundData> Build, bool Loops);
