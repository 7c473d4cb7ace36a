using System.Numerics;
using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>Colour conversions between the engine and raylib.</summary>
public static class ColorMath
{
    public static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its red, green and blue scaled (darker below 1) and its alpha scaled.</summary>
    public static Color Scaled(Color32 c, float rgb, float alpha) =>
        new(ToByte(c.R * rgb), ToByte(c.G * rgb), ToByte(c.B * rgb), ToByte(c.A * alpha));

    public static Color Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(ToByte(a.R + (b.R - a.R) * t), ToByte(a.G + (b.G - a.G) * t),
            ToByte(a.B + (b.B - a.B) * t), ToByte(a.A + (b.A - a.A) * t));
    }

    /// <summary>Red, green and blue in 0..1, for shader uniforms.</summary>
    public static Vector3 ToVector3(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
