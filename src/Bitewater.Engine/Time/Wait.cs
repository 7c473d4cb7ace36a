namespace Bitewater.Engine.Time;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(bool frame, float seconds) { IsFrame = frame; Seconds = seconds; }

    public bool IsFrame { get; }
    public float Seconds { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => new(true, 0f);

    /// <summary>Resume on the first frame whose game time has reached now + seconds. A wait of 0 or less does not pause.</summary>
    public static Wait ForSeconds(float seconds) => new(false, seconds);
}
