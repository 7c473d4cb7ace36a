/*
 * Records platform requests in memory instead of acting on them, so they can be read back.
 * Vibrations are counted and opened URLs listed, both with a log line, while the sleep timeout
 * just keeps the last value set.
 */
using Bitewater.Engine.Platform;

namespace Bitewater.Engine.Core;

/// <summary>The platform with no device: every request is only written to the log.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly DebugLog log;

    public HeadlessPlatform(DebugLog log) => this.log = log;

    public int SleepTimeout { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }

    public void Vibrate()
    {
        Vibrations++;
        log.Write("vibrate");
    }

    public void SetSleepTimeout(int seconds) => SleepTimeout = seconds;

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        log.Write("open url: " + url);
    }
}
