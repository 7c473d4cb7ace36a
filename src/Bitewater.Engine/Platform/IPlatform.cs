namespace Bitewater.Engine.Platform;

/// <summary>What the game asks of the device: vibration, the screen sleep time-out, links, and quitting.</summary>
public interface IPlatform
{
    void Vibrate();
    /// <summary>-1 means the screen never sleeps while the game runs.</summary>
    void SetSleepTimeout(int seconds);
    void OpenUrl(string url);
}
