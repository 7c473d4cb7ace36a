namespace Bitewater.Game.Tests.Window;

/// <summary>A test that needs Xvfb and a game with scenes; skipped, saying which is missing, otherwise.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!BuiltProgram.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb; .ci/run installs it)";
        else if (!BuiltProgram.HasScenes) Skip = "the game has no scenes yet";
    }
}
