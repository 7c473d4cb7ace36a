using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// The textures that 3D materials name (a water's ripples), uploaded once each from the game's pictures, repeating
/// and mipmapped so a surface tiled to the horizon stays calm. A material without one draws with the white default
/// texture, which leaves its vertex colours as they are.
/// </summary>
public sealed class MaterialTextures : IDisposable
{
    private readonly Func<string, SpriteImage?> lookup;
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Texture2D white;

    public MaterialTextures(Func<string, SpriteImage?> lookup)
    {
        this.lookup = lookup;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The texture of <paramref name="name"/>, or the white default for none or a name the game lacks.</summary>
    public Texture2D For(string? name)
    {
        if (name == null) return white;
        if (!textures.TryGetValue(name, out Texture2D texture))
        {
            texture = Upload(lookup(name));
            textures[name] = texture;
        }
        return texture.Id != 0 ? texture : white;
    }

    /// <summary>The texture of <paramref name="name"/>; false for none or a name the game lacks, which draw without one.</summary>
    public bool TryFor(string? name, out Texture2D texture)
    {
        texture = For(name);
        return name != null && texture.Id != white.Id;
    }

    private static unsafe Texture2D Upload(SpriteImage? sprite)
    {
        if (sprite == null) return default;
        fixed (byte* pixels = sprite.Rgba)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0) return texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
