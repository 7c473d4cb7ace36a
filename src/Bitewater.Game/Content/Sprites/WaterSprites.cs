using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The water's scrolling texture: soft light ripples that tile, multiplied over the water's own colours.</summary>
public static class WaterSprites
{
    public const string Ripples = "water_ripples";
    public const int Size = 64;

    internal static void Register() => SpriteLibrary.Register(Ripples, MakeRipples);

    // Bright crests on a slightly darker trough, from sines whose periods divide the tile so its edges meet.
    private static SpriteImage MakeRipples()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = MathF.Tau * x / Size, v = MathF.Tau * y / Size;
                float wave = MathF.Sin(2f * u + MathF.Sin(v) * 1.2f) * 0.5f + MathF.Sin(3f * v + MathF.Cos(u) * 1.5f) * 0.5f;
                float crest = MathF.Pow(MathF.Max(0f, wave), 3f);
                float shade = 0.8f + 0.2f * (wave * 0.5f + 0.5f) + 0.35f * crest;
                byte b = (byte)Math.Clamp(shade * 200f, 0f, 255f);
                int i = (y * Size + x) * 4;
                rgba[i] = b;
                rgba[i + 1] = b;
                rgba[i + 2] = (byte)Math.Clamp(shade * 215f, 0f, 255f);
                rgba[i + 3] = 255;
            }
        return new SpriteImage(Size, Size, rgba);
    }
}
