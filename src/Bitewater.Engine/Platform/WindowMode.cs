namespace Bitewater.Engine.Platform;

/// <summary>
/// The window the game asks for: full screen or a window of a size. The window backend applies each new ask;
/// headless it is only remembered.
/// </summary>
public sealed class WindowMode
{
    /// <summary>The largest side asked of a window, as the command line allows: a stored size past it is taken down to it.</summary>
    public const int MaxSide = 7680;

    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Goes up with every ask, so the backend sees a new one.</summary>
    public int Version { get; private set; }

    public void Request(bool fullscreen, int width, int height)
    {
        if (fullscreen == Fullscreen && width == Width && height == Height && Version > 0) return;
        Fullscreen = fullscreen;
        Width = Math.Clamp(width, 320, MaxSide);
        Height = Math.Clamp(height, 240, MaxSide);
        Version++;
    }
}
