namespace Bitewater.Engine.Rendering;

/// <summary>A picture made in code: RGBA bytes, row by row from the top.</summary>
public sealed class SpriteImage
{
    public SpriteImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("RGBA data does not match the size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Set by the renderer when it has uploaded the picture.</summary>
    public object? BackendHandle { get; set; }
}
