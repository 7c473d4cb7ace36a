/*
 * Rasterises simple shapes into an RGBA byte buffer that starts fully transparent. Each shape
 * method supplies a bounding box and an inside test to Cover, which clips the box, measures how
 * much of each pixel is covered and passes that to Blend. VerticalGradient skips the sampling and
 * blends whole rows. Calls build on one another in the shared buffer, so later shapes lie over
 * earlier ones, and ToImage takes a snapshot at the end.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// A small painter for the game's pictures: gradients, polygons, circles and rounded boxes, blended over what is
/// there and smoothed at the edges by sampling each pixel 4 x 4 times. Coordinates are pixels, y downward.
/// </summary>
public sealed class SpriteCanvas
{
    private const int Samples = 4;
    /// <summary>
    /// Four bytes per pixel in R, G, B, A order, row after row from the top, with colour not
    /// multiplied by alpha.
    /// </summary>
    private readonly byte[] rgba;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// The copy gives the image its own bytes, so painting on afterwards does not change a picture
    /// already handed out.
    /// </summary>
    public SpriteImage ToImage() => new(Width, Height, (byte[])rgba.Clone());

    /// <summary>Top colour at row <paramref name="fromY"/>, bottom colour at row <paramref name="toY"/>, painted over the rows between.</summary>
    public void VerticalGradient(Color32 top, Color32 bottom, int fromY = 0, int toY = -1)
    {
        // A negative end row means the canvas height; the end row itself is not painted.
        if (toY < 0) toY = Height;
        for (int y = Math.Max(0, fromY); y < Math.Min(Height, toY); y++)
        {
            // Dividing by one less than the row count gives the last row exactly the bottom
            // colour: for rows 0 to 103, row 103 gets 103 / 103 = 1. A single row takes the top
            // colour instead of dividing by zero.
            float t = toY - fromY <= 1 ? 0f : (y - fromY) / (float)(toY - fromY - 1);
            Color32 c = Lerp(top, bottom, t);
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    public void FillPolygon(Color32 color, params Vector2[] points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        Cover((int)MathF.Floor(minX), (int)MathF.Floor(minY), (int)MathF.Ceiling(maxX), (int)MathF.Ceiling(maxY), color,
            (x, y) => Inside(points, x, y));
    }

    public void FillCircle(Color32 color, float cx, float cy, float radius) =>
        Cover((int)(cx - radius) - 1, (int)(cy - radius) - 1, (int)(cx + radius) + 1, (int)(cy + radius) + 1, color,
            (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius);

    /// <summary>A ring between two radii; with <paramref name="upperHalfOnly"/> only the part above the centre (a padlock's shackle).</summary>
    public void FillRing(Color32 color, float cx, float cy, float outer, float inner, bool upperHalfOnly = false) =>
        Cover((int)(cx - outer) - 1, (int)(cy - outer) - 1, (int)(cx + outer) + 1, (int)(cy + outer) + 1, color, (x, y) =>
        {
            float d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
            // Since y grows downward, the upper half is where y is at most cy.
            return d <= outer * outer && d >= inner * inner && (!upperHalfOnly || y <= cy);
        });

    public void FillRoundedRect(Color32 color, float x, float y, float width, float height, float radius) =>
        Cover((int)x - 1, (int)y - 1, (int)(x + width) + 1, (int)(y + height) + 1, color, (px, py) =>
        {
            if (px < x || px > x + width || py < y || py > y + height) return false;
            // qx and qy measure how far the point lies beyond the corner's centre, and are 0 along
            // the straight sides. With x and y 0, radius 4 and a point at (1, 1) both are 3, and
            // 18 > 16 leaves it out. A radius of 0 gives a plain box.
            float qx = MathF.Max(MathF.Max(x + radius - px, px - (x + width - radius)), 0f);
            float qy = MathF.Max(MathF.Max(y + radius - py, py - (y + height - radius)), 0f);
            return qx * qx + qy * qy <= radius * radius;
        });

    public void FillRect(Color32 color, float x, float y, float width, float height) => FillRoundedRect(color, x, y, width, height, 0f);

    private void Cover(int x0, int y0, int x1, int y1, Color32 color, Func<float, float, bool> inside)
    {
        // Clipping lets shapes hang over the edge; one wholly outside ends up with an empty range
        // and paints nothing.
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(Width - 1, x1); y1 = Math.Min(Height - 1, y1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) hits++;
                // Of 16 sample points, a box covering a pixel's left half hits 8, giving coverage
                // 0.5. Two shapes that merely meet inside a pixel blend to 0.75, not 1, so joined
                // parts should overlap or meet on whole pixels.
                if (hits > 0) Blend(x, y, color, hits / (float)(Samples * Samples));
            }
        }
    }

    private static bool Inside(Vector2[] points, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            // Each edge crossed to the right of the point flips the answer, so an odd count means
            // inside. Comparing with > on both ends counts a shared corner once and skips level
            // edges, which would otherwise divide by zero.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Source-over blending of a colour at a coverage, kept in straight (not premultiplied) alpha.</summary>
    private void Blend(int x, int y, Color32 c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float sa = c.A / 255f * coverage;
        float da = rgba[i + 3] / 255f;
        float outA = sa + da * (1f - sa);
        // Nothing painted over nothing has no colour, and Mix would divide by zero.
        if (outA <= 0f) return;
        rgba[i] = Mix(c.R, rgba[i], sa, da, outA);
        rgba[i + 1] = Mix(c.G, rgba[i + 1], sa, da, outA);
        rgba[i + 2] = Mix(c.B, rgba[i + 2], sa, da, outA);
        rgba[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    /// <summary>
    /// Dividing by the resulting alpha keeps edge colours pure: white at half coverage over an
    /// empty pixel stays 255 with alpha 128, rather than turning grey.
    /// </summary>
    private static byte Mix(byte s, byte d, float sa, float da, float outA) =>
        (byte)Math.Clamp(MathF.Round((s * sa + d * da * (1f - sa)) / outA), 0f, 255f);

    /// <summary>
    /// Expects t from 0 to 1, as VerticalGradient supplies; the byte casts have no clamp.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
