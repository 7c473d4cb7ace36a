using Bitewater.Engine;

namespace Bitewater.Window;

/// <summary>
/// Turns real time into fixed 1/60 s ticks. A drawn frame that fell behind runs a few ticks to catch up,
/// never a longer one; past <see cref="MaxTicksPerFrame"/> the rest is dropped and the game slows instead.
/// </summary>
public sealed class FrameClock
{
    public const int MaxTicksPerFrame = 4;

    // Frames paced at 60 Hz arrive a little early or late; without slack they would alternate 0 and 2 ticks.
    private const double Slack = 0.002;
    private const double Tick = GameTime.FrameSeconds;

    private double accumulated;
    private double last = double.NaN;

    /// <summary>How many ticks to run for a frame drawn at <paramref name="nowSeconds"/>. The first frame runs one.</summary>
    public int Advance(double nowSeconds)
    {
        if (double.IsNaN(last))
        {
            last = nowSeconds;
            return 1;
        }

        double elapsed = Math.Max(0.0, nowSeconds - last);
        last = nowSeconds;
        accumulated += elapsed;
        int ticks = (int)((accumulated + Slack) / Tick);
        if (ticks > MaxTicksPerFrame)
        {
            accumulated = 0.0;
            return MaxTicksPerFrame;
        }

        accumulated -= ticks * Tick;
        return ticks;
    }
}
