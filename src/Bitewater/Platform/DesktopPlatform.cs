using Bitewater.Engine;

namespace Bitewater.Platform;

/// <summary>
/// The desktop's answers to what a phone would do: a vibration shakes the view, the screen's sleep
/// time-out is only remembered, and links go to the browser once <see cref="SafeUrl"/> has passed them.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>How long a vibration shakes the view.</summary>
    public const float ShakeSeconds = 0.3f;

    private readonly Func<string, Action<string>, bool> open;
    private DebugLog? log;
    private ScreenEffects? effects;
    private InputState? input;

    /// <param name="open">Opens a checked address; xdg-open by default. Tests put a recorder here.</param>
    public DesktopPlatform(Func<string, Action<string>, bool>? open = null) => this.open = open ?? XdgOpen.Open;

    public int SleepTimeout { get; private set; }

    /// <summary>Connects the platform to the runtime it serves (made after the platform).</summary>
    public void Bind(Runtime runtime)
    {
        log = runtime.Log;
        effects = runtime.Effects;
        input = runtime.Input;
    }

    public void Vibrate()
    {
        log?.Write("vibrate");
        effects?.StartShake(ShakeSeconds);
        input?.Rumble(0.7f, ShakeSeconds);
    }

    public void SetSleepTimeout(int seconds) => SleepTimeout = seconds;

    public void OpenUrl(string url)
    {
        if (!SafeUrl.IsAllowed(url, out Uri? uri) || uri == null)
        {
            Write($"not opening '{XdgOpen.Printable(url)}': only http and https addresses are opened");
            effects?.ShowNotice("Could not open the link: " + XdgOpen.Printable(url));
            return;
        }
        if (open(uri.AbsoluteUri, Write)) Write("open url: " + uri.AbsoluteUri);
        // No browser on this desktop: the player can still type the address in.
        else effects?.ShowNotice("Could not open a browser. The address: " + uri.AbsoluteUri);
    }

    private void Write(string line) => log?.Write(line);
}
