/*
 * Selects the wave Synth's oscillator computes from phase.
 */
namespace Bitewater.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>
    /// Holds one random level per cycle.
    /// </summary>
    Noise,
}
