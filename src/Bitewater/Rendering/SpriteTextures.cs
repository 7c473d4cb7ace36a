using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// The game's pictures as textures: looked up by name through the game's sprite library, uploaded once
/// per picture. A name the game does not have is noted once in the log.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Func<string, SpriteImage?> lookup;
    private readonly DebugLog? log;
    private readonly Dictionary<SpriteImage, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public SpriteTextures(Func<string, SpriteImage?> lookup, DebugLog? log)
    {
        this.lookup = lookup;
        this.log = log;
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        texture = default;
        if (missing.Contains(name)) return false;
        SpriteImage? image = lookup(name);
        if (image == null)
        {
            missing.Add(name);
            log?.Error($"no picture named '{name}'");
            return false;
        }
        if (!textures.TryGetValue(image, out texture))
        {
            texture = Upload(image);
            textures[image] = texture;
        }
        return texture.Id != 0;
    }

    /// <summary>Makes and uploads the picture ahead of its first showing; a name the game lacks is left for
    /// <see cref="TryGet"/> to note when it is asked to show it.</summary>
    public void Prepare(string name)
    {
        if (missing.Contains(name)) return;
        SpriteImage? image = lookup(name);
        if (image != null && !textures.ContainsKey(image)) textures[image] = Upload(image);
    }

    private static Texture2D Upload(SpriteImage sprite)
    {
        fixed (byte* pixels = sprite.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The texture copies the pixels to the card; the pin may end here.
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
