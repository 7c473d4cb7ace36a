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

    /// <summary>The monitor's size in pixels, as the window backend finds it; 0 when unknown (headless).</summary>
    public int MonitorWidth { get; set; }
    public int MonitorHeight { get; set; }

    /// <summary>Whether a window of this size fits the monitor; any size does while the monitor is unknown.</summary>
    public bool Fits(int width, int height) =>
        MonitorWidth <= 0 || MonitorHeight <= 0 || width <= MonitorWidth && height <= MonitorHeight;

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
