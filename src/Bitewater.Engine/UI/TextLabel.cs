using Bitewater.Engine.Core;
using Bitewater.Engine.Rendering;

namespace Bitewater.Engine.UI;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A text label of the UI, drawn inside its object's rect.</summary>
public sealed class TextLabel : Component
{
    public string Text = "";
    public float FontSize = 28f;
    public Color32 Color = new(255, 255, 255, 255);
    public TextAlign Align = TextAlign.Center;
    public bool Bold = true;
    /// <summary>A soft dark shadow keeps text readable over the 3D view.</summary>
    public bool Shadow = true;
}
