using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.UI;

/// <summary>Computes where UI elements are on the canvas, from their rects and their parents'.</summary>
public static class UiLayout
{
    /// <summary>The element's rectangle in canvas units; an object without a rect fills its parent.</summary>
    public static UiBounds Bounds(SceneObject obj, Vector2 canvasSize)
    {
        UiBounds parent = obj.Parent == null || obj.GetComponent<Canvas>() != null
            ? new UiBounds(0f, 0f, canvasSize.X, canvasSize.Y)
            : Bounds(obj.Parent, canvasSize);
        UiRect? rect = obj.GetComponent<UiRect>();
        if (rect == null) return parent;
        float minX = parent.X + parent.Width * rect.AnchorMin.X;
        float maxX = parent.X + parent.Width * rect.AnchorMax.X;
        float minY = parent.Y + parent.Height * rect.AnchorMin.Y;
        float maxY = parent.Y + parent.Height * rect.AnchorMax.Y;
        float width = maxX - minX + rect.Size.X;
        float height = maxY - minY + rect.Size.Y;
        float pivotX = minX + (maxX - minX) * rect.Pivot.X + rect.Position.X;
        float pivotY = minY + (maxY - minY) * rect.Pivot.Y + rect.Position.Y;
        Vector3 scale = obj.LocalScale;
        width *= scale.X;
        height *= scale.Y;
        return new UiBounds(pivotX - width * rect.Pivot.X, pivotY - height * rect.Pivot.Y, width, height);
    }
}
