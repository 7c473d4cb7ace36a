namespace Bitewater.Game.Tests.Window;

/// <summary>A test that runs the game's first scene; skipped while the catalogue is empty.</summary>
public sealed class ScenesFactAttribute : FactAttribute
{
    public ScenesFactAttribute()
    {
        if (!BuiltProgram.HasScenes) Skip = "the game has no scenes yet";
    }
}
