using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// One font's glyphs rasterised into an atlas with its smaller mip levels, all on the processor: safe on
/// any thread, so the start rasterises while the window opens. Only the upload needs the window's GL thread.
/// </summary>
public sealed unsafe class FontRaster
{
    // Raylib's own spacing between glyphs in the atlas, as its TrueType loader uses.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Raylib_cs.Image atlas;
    private readonly int count;
    private readonly int size;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels, or null for bytes that are no font.</summary>
    public static FontRaster? Rasterise(byte[]? ttf, int size, int[] codepoints)
    {
        if (ttf == null || ttf.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        // The mip levels made here rather than by the card: under software GL its first mipmap pass costs
        // a tenth of a second of shader compiling, on the start's path.
        Raylib.ImageMipmaps(&atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Sends the atlas to the card (on the GL thread) and hands over the glyphs: the font owns them after.</summary>
    public bool TryUpload(out Font font)
    {
        font = default;
        if (glyphs == null) return false;
        Texture2D texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            glyphs = null;
            recs = null;
            return false;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return true;
    }
}
