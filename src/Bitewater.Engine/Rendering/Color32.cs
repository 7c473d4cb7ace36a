/*
 * Holds a colour as four bytes and derives new ones by blending, scaling or replacing alpha. The
 * float paths clamp before they round, so the cast to byte cannot wrap.
 */
namespace Bitewater.Engine.Rendering;

/// <summary>An 8-bit-per-channel RGBA colour, the vertex colour format the renderer uploads.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);

    /// <summary>From a hex literal 0xRRGGBB.</summary>
    public static Color32 FromRgb(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static Color32 FromRgb(byte r, byte g, byte b) => new(r, g, b);

    public static Color32 Lerp(Color32 from, Color32 to, float t)
    {
        // Outside 0..1 the blend would overshoot the end colours, and LerpByte has no clamp of its
        // own.
        t = Math.Clamp(t, 0f, 1f);
        return new(
            LerpByte(from.R, to.R, t),
            LerpByte(from.G, to.G, t),
            LerpByte(from.B, to.B, t),
            LerpByte(from.A, to.A, t));
    }

    /// <summary>Brightness scaled by <paramref name="factor"/>; alpha kept.</summary>
    public Color32 Scaled(float factor) =>
        new(ToByte(R * factor / 255f), ToByte(G * factor / 255f), ToByte(B * factor / 255f), A);

    public Color32 WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>
    /// Halves round to the even number: 0 to 255 at 0.5 gives 127.5, so 128.
    /// </summary>
    private static byte LerpByte(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
