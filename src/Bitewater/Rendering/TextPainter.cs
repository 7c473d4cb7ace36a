using System.Numerics;
using System.Text;
using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// Draws UI text with the game's fonts, one line at a time so line spacing scales with the size.
/// Lines are encoded into one reused buffer and handed to raylib as pointers: drawing text allocates nothing.
/// </summary>
public sealed unsafe class TextPainter : IDisposable
{
    /// <summary>The size the fonts are rasterised at: the largest text the game draws.</summary>
    public const int AtlasSize = 96;

    /// <summary>Line advance as a share of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly Font bold;
    private readonly Font regular;
    private readonly bool boldLoaded;
    private readonly bool regularLoaded;
    private byte[] utf8 = new byte[256];

    /// <summary>Takes the fonts rasterised by <see cref="Rasterise"/> (null for one that could not be read) and uploads them.</summary>
    public TextPainter(FontRaster? boldRaster, FontRaster? regularRaster)
    {
        boldLoaded = boldRaster != null && boldRaster.TryUpload(out bold);
        regularLoaded = regularRaster != null && regularRaster.TryUpload(out regular);
        if (!boldLoaded && regularLoaded) bold = regular;
        if (!regularLoaded && boldLoaded) regular = bold;
    }

    /// <summary>The game's glyphs of one TrueType font, rasterised on the processor: may run on any thread.</summary>
    public static FontRaster? Rasterise(byte[]? ttf) => FontRaster.Rasterise(ttf, AtlasSize, Glyphs);

    /// <summary>True when the fonts hold a glyph for <paramref name="c"/>; any other character draws as a question mark.</summary>
    public static bool HasGlyph(char c) => Array.IndexOf(Glyphs, (int)c) >= 0;

    private static readonly int[] Glyphs = Codepoints();

    /// <summary>True when a TrueType face is in use rather than raylib's tiny built-in one.</summary>
    public bool HasTrueType => boldLoaded || regularLoaded;

    public Font FontFor(bool isBold) => isBold ? bold : regular;

    /// <summary>The width of one line in pixels.</summary>
    public float Measure(ReadOnlySpan<char> line, float size, bool isBold)
    {
        if (line.IsEmpty) return 0f;
        Encode(line);
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(FontFor(isBold), (sbyte*)p, size, 0f).X;
    }

    /// <summary>Draws text (lines split at '\n') aligned inside a pixel rectangle.</summary>
    public void Draw(string text, Rectangle rect, float size, TextAlign align, bool isBold, Color color, bool shadow)
    {
        if (text.Length == 0 || size <= 0.5f || color.A == 0) return;
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        float lineHeight = size * LineSpacing;
        float blockHeight = lineHeight * (lines - 1) + size;
        float y = Vertical(align) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        int horizontal = Horizontal(align);
        Font font = FontFor(isBold);
        var shadowColor = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        float shadowOffset = MathF.Max(1f, size * 0.06f);
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            ReadOnlySpan<char> line = text.AsSpan(start, end - start);
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            if (!line.IsEmpty)
            {
                Encode(line);
                fixed (byte* p = utf8)
                {
                    float width = Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X;
                    float x = horizontal switch
                    {
                        0 => rect.X,
                        1 => rect.X + (rect.Width - width) * 0.5f,
                        _ => rect.X + rect.Width - width,
                    };
                    var at = new Vector2(MathF.Round(x), MathF.Round(y));
                    if (shadow) Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(shadowOffset, shadowOffset), size, 0f, shadowColor);
                    Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0f, color);
                }
            }
            y += lineHeight;
            start = end + 1;
        }
    }

    // 0 top, 1 middle, 2 bottom.
    private static int Vertical(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    // 0 left, 1 centre, 2 right.
    private static int Horizontal(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    // Writes the line as UTF-8 with a closing zero into the reused buffer.
    private void Encode(ReadOnlySpan<char> line)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(line, utf8);
        utf8[written] = 0;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        // The Latin-1 signs a text may use (no accented letters: every text is English), dashes, quotes, bullet,
        // ellipsis, arrows, and the few signs the menus use. Few enough glyphs that each atlas fits 1024 x 1024,
        // half the upload on the start's path.
        list.AddRange([0xA0, 0xA9, 0xB0, 0xB1, 0xB7, 0xD7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2715, 0x2713, 0x2605, 0x266A, 0x25B6, 0x25C0]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (boldLoaded) Raylib.UnloadFont(bold);
        if (regularLoaded) Raylib.UnloadFont(regular);
    }
}
