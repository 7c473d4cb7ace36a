using System.Diagnostics;

namespace Bitewater.Window;

/// <summary>Seconds since the operating system started this process: the start as the player waits for it.</summary>
public static class ProcessClock
{
    public static double SecondsSinceStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
