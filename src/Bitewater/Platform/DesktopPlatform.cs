using Bitewater.Engine;

namespace Bitewater.Platform;

/// <summary>
/// The desktop's answers to what a phone would do: a vibration shakes the view and rumbles a gamepad, the screen's sleep
/// time-out is only remembered, and links go to the browser once <see cref="SafeUrl"/> has passed them.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>How long a vibration shakes the view.</summary>
    public const float ShakeSeconds = 0.3f;

    private readonly Func<string, Action<string>, bool> open;
    private readonly Action<float> rumble;
    private DebugLog? log;
    private ScreenEffects? effects;

    /// <param name="open">Opens a checked address; xdg-open by default. Tests put a recorder here.</param>
    /// <param name="rumble">Rumbles a gamepad for some seconds; the first pad's motors by default.</param>
    public DesktopPlatform(Func<string, Action<string>, bool>? open = null, Action<float>? rumble = null)
    {
        this.open = open ?? XdgOpen.Open;
        this.rumble = rumble ?? GamepadRumble.Pulse;
    }

    public int SleepTimeout { get; private set; }

    /// <summary>Connects the platform to the runtime it serves (made after the platform).</summary>
    public void Bind(Runtime runtime)
    {
        log = runtime.Log;
        effects = runtime.Effects;
    }

    public void Vibrate()
    {
        log?.Write("vibrate");
        effects?.StartShake(ShakeSeconds);
        rumble(ShakeSeconds);
    }

    public void SetSleepTimeout(int seconds) => SleepTimeout = seconds;

    public void OpenUrl(string url)
    {
        if (!SafeUrl.IsAllowed(url, out Uri? uri) || uri == null)
        {
            Write($"not opening '{XdgOpen.Printable(url)}': only http and https addresses are opened");
            return;
        }
        if (open(uri.AbsoluteUri, Write)) Write("open url: " + uri.AbsoluteUri);
    }

    private void Write(string line) => log?.Write(line);
}
