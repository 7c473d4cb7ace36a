namespace Bitewater.Game.Tests.Window;

/// <summary>A test that needs Xvfb; skipped, saying how to install it, where it is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!BuiltProgram.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb; .ci/run installs it)";
    }
}
