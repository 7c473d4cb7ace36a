namespace Bitewater.Game.Flow;

/// <summary>The hunt's level selection "LevelSelection_fps". The back key does nothing here.</summary>
public sealed class MissionSelection_fps : MissionSelection
{
}
