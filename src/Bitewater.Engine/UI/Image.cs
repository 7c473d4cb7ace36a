using Bitewater.Engine.Core;
using Bitewater.Engine.Rendering;

namespace Bitewater.Engine.UI;

/// <summary>A coloured panel or picture of the UI, filling its object's rect.</summary>
public sealed class Image : Component
{
    public Color32 Color = new(255, 255, 255, 255);
    /// <summary>A named picture of the game's content (a gun, an icon), or null for a plain panel.</summary>
    public string? Sprite;
    /// <summary>Rounded corners, in canvas units.</summary>
    public float CornerRadius;
    public Color32 Outline = new(0, 0, 0, 0);
    public float OutlineWidth;
    /// <summary>Whether touches stop here (and do not reach the view or the look pad beneath).</summary>
    public bool BlocksTouches = true;
    /// <summary>A dialogue's backdrop: keyboard and gamepad shortcuts of controls beneath it do not answer while it is shown.</summary>
    public bool Modal;
}
