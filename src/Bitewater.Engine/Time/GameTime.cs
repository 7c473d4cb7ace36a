namespace Bitewater.Engine.Time;

/// <summary>
/// The game clock. Every frame is one fixed tick of unscaled time; game time is that tick times the time scale.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed tick of the frame loop, in the window and headless alike.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    private const int SmoothingFrames = 10;
    private readonly float[] recentUnscaled = new float[SmoothingFrames];
    private float timeScale = 1f;

    /// <summary>The global time scale: 0 while paused, 1 in normal play. Negative values are refused as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Game seconds of this frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>A running average of recent frame times, as the input acceleration wants it.</summary>
    public float SmoothDeltaTime { get; private set; } = FrameSeconds;

    /// <summary>Game seconds since the game started (stands still while paused).</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Game time as a 32-bit float, the way scripts read it.</summary>
    public float TimeSinceStart => (float)Time;

    internal double PhysicsAccumulator;

    internal void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledSeconds;
        recentUnscaled[(FrameCount - 1) % SmoothingFrames] = DeltaTime;
        int count = (int)Math.Min(FrameCount, SmoothingFrames);
        float sum = 0f;
        for (int i = 0; i < count; i++) sum += recentUnscaled[i];
        SmoothDeltaTime = sum / count;
        PhysicsAccumulator += DeltaTime;
    }
}
