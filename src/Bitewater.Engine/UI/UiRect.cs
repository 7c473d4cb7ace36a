using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>
/// Where a UI element sits, in canvas units (1280 x 720 reference): anchors into the parent's rectangle, a pivot,
/// an offset from the anchor and a size. The object's local scale applies about the pivot, which is how a health
/// bar anchored at its left edge shrinks toward the left.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, y downward.</summary>
    public Vector2 Position;
    /// <summary>Size added to the anchors' span (the whole size when both anchors are one point).</summary>
    public Vector2 Size = new(100f, 100f);

    /// <summary>Anchored at one point of the parent, e.g. (0,0) the top left, (1,1) the bottom right.</summary>
    public UiRect Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretched over the whole parent, inset by a margin.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2f * margin, -2f * margin);
        return this;
    }
}
