namespace Bitewater.Engine.UI;

/// <summary>When the on-screen touch controls are drawn: while touch is in use, always, or never.</summary>
public enum TouchControlsMode
{
    Auto = 0,
    Always = 1,
    Never = 2,
}
