using System.Numerics;

namespace Bitewater.Window;

/// <summary>
/// The UI is laid out on a 1280 x 720 reference canvas. A window of another shape scales it by the smaller of
/// the two side ratios, so the canvas keeps the window's shape and is never less than 1280 x 720 units: what
/// fits the reference fits every window, a 4:3 one growing taller and a 21:9 one wider.
/// </summary>
public readonly record struct CanvasScale(float Scale, Vector2 Size)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static CanvasScale For(int widthPixels, int heightPixels)
    {
        float w = Math.Max(1, widthPixels);
        float h = Math.Max(1, heightPixels);
        float scale = MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
        return new CanvasScale(scale, new Vector2(w / scale, h / scale));
    }

    public Vector2 ToCanvas(Vector2 pixels) => pixels / Scale;
}
