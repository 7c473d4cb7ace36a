using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The hunt's HUD pictures: the crosshair, the scope's cross, the hit marker and the red bite vignette.</summary>
public static class HuntSprites
{
    public const string Crosshair = "hunt_crosshair";
    public const string Scope = "hunt_scope";
    public const string HitMarker = "hunt_hitmarker";
    public const string Pain = "hunt_pain";

    /// <summary>Adds the makers to the sprite library (its static constructor calls this); the pictures are drawn on first use.</summary>
    internal static void Register()
    {
        SpriteLibrary.Register(Crosshair, MakeCrosshair);
        SpriteLibrary.Register(Scope, MakeScope);
        SpriteLibrary.Register(HitMarker, MakeHitMarker);
        SpriteLibrary.Register(Pain, MakePain);
    }

    // Four ticks around a gap and a centre dot, white on a dark rim so it reads over water and sky alike.
    private static SpriteImage MakeCrosshair()
    {
        var p = new Painter(64);
        foreach (float width in new[] { 5f, 2.4f })
        {
            byte shade = width > 3f ? (byte)20 : (byte)255;
            byte alpha = width > 3f ? (byte)150 : (byte)255;
            p.Line(32, 6, 32, 22, width, shade, alpha);
            p.Line(32, 42, 32, 58, width, shade, alpha);
            p.Line(6, 32, 22, 32, width, shade, alpha);
            p.Line(42, 32, 58, 32, width, shade, alpha);
            p.Disc(32, 32, width * 0.7f, shade, alpha);
        }
        return p.Image();
    }

    // The scope: long thin lines across, thicker toward the rim, and a ring.
    private static SpriteImage MakeScope()
    {
        var p = new Painter(256);
        p.Ring(128, 128, 120, 3f, 10, 230);
        p.Line(8, 128, 248, 128, 1.5f, 10, 230);
        p.Line(128, 8, 128, 248, 1.5f, 10, 230);
        p.Line(8, 128, 80, 128, 5f, 10, 230);
        p.Line(176, 128, 248, 128, 5f, 10, 230);
        p.Line(128, 176, 128, 248, 5f, 10, 230);
        p.Disc(128, 128, 2.5f, 200, 255, red: true);
        return p.Image();
    }

    // Four short diagonal strokes around the centre.
    private static SpriteImage MakeHitMarker()
    {
        var p = new Painter(64);
        p.Line(12, 12, 24, 24, 3.5f, 255, 255);
        p.Line(52, 12, 40, 24, 3.5f, 255, 255);
        p.Line(12, 52, 24, 40, 3.5f, 255, 255);
        p.Line(52, 52, 40, 40, 3.5f, 255, 255);
        return p.Image();
    }

    // A red vignette: clear in the middle, thick at the edges, so a bite tints the view without hiding it.
    private static SpriteImage MakePain()
    {
        const int size = 128;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f);
                float a = Math.Clamp((d - 0.25f) / 0.6f, 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = 255;
                rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * a * 255f);
            }
        }
        return new SpriteImage(size, size, rgba);
    }

    /// <summary>Anti-aliased strokes into a square RGBA picture; where strokes overlap the stronger one stays.</summary>
    private sealed class Painter
    {
        private readonly int size;
        private readonly byte[] rgba;

        public Painter(int size)
        {
            this.size = size;
            rgba = new byte[size * size * 4];
        }

        public SpriteImage Image() => new(size, size, rgba);

        public void Line(float x0, float y0, float x1, float y1, float width, byte shade, byte alpha) =>
            Fill((px, py) => width * 0.5f - SegmentDistance(px, py, x0, y0, x1, y1), shade, alpha, false);

        public void Disc(float cx, float cy, float radius, byte shade, byte alpha, bool red = false) =>
            Fill((px, py) => radius - MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)), shade, alpha, red);

        public void Ring(float cx, float cy, float radius, float width, byte shade, byte alpha) =>
            Fill((px, py) => width * 0.5f - MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - radius), shade, alpha, false);

        // inside(px, py) is the signed distance into the shape, in pixels; one pixel of soft edge.
        private void Fill(Func<float, float, float> inside, byte shade, byte alpha, bool red)
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float cover = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
                    if (cover <= 0f) continue;
                    int i = (y * size + x) * 4;
                    byte a = (byte)(cover * alpha);
                    if (a < rgba[i + 3]) continue;
                    rgba[i] = red ? (byte)230 : shade;
                    rgba[i + 1] = red ? (byte)40 : shade;
                    rgba[i + 2] = red ? (byte)40 : shade;
                    rgba[i + 3] = a;
                }
            }
        }

        private static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
        {
            float vx = x1 - x0, vy = y1 - y0;
            float t = Math.Clamp(((px - x0) * vx + (py - y0) * vy) / MathF.Max(1e-6f, vx * vx + vy * vy), 0f, 1f);
            float dx = px - (x0 + t * vx), dy = py - (y0 + t * vy);
            return MathF.Sqrt(dx * dx + dy * dy);
        }
    }
}
