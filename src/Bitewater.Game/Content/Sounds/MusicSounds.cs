/*
 * Sequences small synthesised instruments into one looping tune and two jingles. CutsceneMusic
 * reads the melody, chord and root tables and places notes by beat, wrapping tails round the loop
 * end; the jingles place theirs at fixed seconds without wrapping. Each private instrument method
 * returns a fresh buffer for one note or drum hit, which the caller mixes in at its own time and
 * gain.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The music: an 8 s adventure loop for the cutscene (120 bpm, four bars of Dm - Bb - F - C) and the
/// short stingers of the result screen. Notes are MIDI numbers.
/// </summary>
public static class MusicSounds
{
    /// <summary>
    /// Seconds per beat: 60 / 120 bpm. Sixteen beats therefore make the 8 s loop.
    /// </summary>
    private const float Beat = 0.5f;
    private const float LoopLength = 16 * Beat;

    // Melody as (note, start beat, length in beats).
    private static readonly (int Note, float Start, float Length)[] Melody =
    [
        (74, 0f, 1f), (69, 1f, 0.5f), (74, 1.5f, 0.5f), (76, 2f, 1f), (77, 3f, 1f),
        (74, 4f, 1.5f), (72, 5.5f, 0.5f), (70, 6f, 1f), (74, 7f, 1f),
        (72, 8f, 1f), (69, 9f, 0.5f), (72, 9.5f, 0.5f), (77, 10f, 1f), (76, 11f, 1f),
        (76, 12f, 1.5f), (74, 13.5f, 0.5f), (72, 14f, 1f), (76, 15f, 1f),
    ];

    /// <summary>
    /// One row per bar, read with the same index as Roots, so both tables need four entries in
    /// matching order. Each row needs three notes because the plucked pattern indexes it modulo 3.
    /// </summary>
    private static readonly int[][] Chords = [[62, 65, 69], [58, 62, 65], [60, 65, 69], [60, 64, 67]];
    private static readonly int[] Roots = [38, 34, 41, 36];

    /// <summary>
    /// Every note is mixed with wrap, so sound running past 8 s lands at the start and the loop
    /// joins up. The last pluck, for example, starts at 7.875 s and lasts 0.16 s, leaving 0.035 s
    /// to wrap.
    /// </summary>
    public static SoundData CutsceneMusic()
    {
        var b = Synth.Buffer(LoopLength);
        foreach (var (note, start, length) in Melody)
        {
            b.Mix(Lead(note, length * Beat), start * Beat, 0.3f, wrap: true);
        }

        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * Beat;
            foreach (int note in Chords[bar])
            {
                b.Mix(Pad(note, 4 * Beat), barStart, 0.09f, wrap: true);
            }

            for (int eighth = 0; eighth < 8; eighth++)
            {
                // The fourth and seventh eighths jump up an octave; in the first bar that is note
                // 50 instead of 38.
                int note = Roots[bar] + (eighth == 3 || eighth == 6 ? 12 : 0);
                b.Mix(Bass(note), barStart + eighth * Beat / 2f, 0.32f, wrap: true);
            }

            for (int sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Three chord notes cycle against groups of four sixteenths, so the accents at
                // steps 0, 4, 8 and 12 fall on chord notes 0, 1, 2 and 0.
                int note = Chords[bar][sixteenth % 3] + 12;
                b.Mix(Pluck(note), barStart + sixteenth * Beat / 4f, sixteenth % 4 == 0 ? 0.07f : 0.045f, wrap: true);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                float at = barStart + beat * Beat;
                // Kick on even beats, snare on odd ones. Bar and beat form the seed, so each snare
                // hit in the loop gets its own noise.
                b.Mix((beat & 1) == 0 ? Kick() : Snare(bar * 4 + beat), at, (beat & 1) == 0 ? 0.7f : 0.35f, wrap: true);
                // The off-beat hat is the louder of the pair. Together the two seed formulas run
                // from 0 to 31 over the loop without repeating.
                b.Mix(Hat(bar * 8 + beat * 2), at + Beat / 2f, 0.12f, wrap: true);
                b.Mix(Hat(bar * 8 + beat * 2 + 1), at, 0.07f, wrap: true);
            }
        }

        return b.StartAtZeroCrossing().ToSound(0.85f);
    }

    /// <summary>Mission won: a bright rising arpeggio landing on a held major chord.</summary>
    public static SoundData WinJingle()
    {
        // The run steps by 0.11 s, so the chord at 0.44 s falls exactly where a fifth note would.
        // Its pads end at 1.84 s, inside the buffer.
        var b = Synth.Buffer(1.9f);
        ReadOnlySpan<int> run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
        {
            b.Mix(Lead(run[i], 0.14f), i * 0.11f, 0.35f);
        }

        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84])
        {
            b.Mix(Lead(note, 1.3f), 0.44f, 0.2f);
            b.Mix(Pad(note - 12, 1.4f), 0.44f, 0.12f);
        }

        b.Mix(Kick(), 0.44f, 0.6f);
        return b.Fade(0f, 0.2f).ToSound(0.85f);
    }

    /// <summary>Mission lost: four falling, muted notes, the last one drooping.</summary>
    public static SoundData LoseJingle()
    {
        // Notes are 0.36 s apart, putting the drooping one at 1.08 s. The low pad under it ends at
        // 2.28 s, just within the buffer.
        var b = Synth.Buffer(2.3f);
        ReadOnlySpan<int> fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++)
        {
            b.Mix(Sad(fall[i], 0.32f, 0f), i * 0.36f, 0.4f);
        }

        b.Mix(Sad(64, 1.1f, -0.06f), 1.08f, 0.45f);
        b.Mix(Pad(40, 1.2f), 1.08f, 0.2f);
        return b.Fade(0f, 0.2f).ToSound(0.85f);
    }

    /// <summary>
    /// Vibrato grows to full depth over the first third of a second, so short notes stay nearly
    /// steady. The saw is tuned 0.3 % sharp to beat against the square. The release shrinks with
    /// the note: 0.042 s for a 0.14 s note, at most 0.08 s.
    /// </summary>
    private static float[] Lead(int note, float length)
    {
        float hz = Synth.NoteHz(note);
        float[] b = Synth.Tone(length, Waveform.Square, t => hz * (1f + 0.004f * MathF.Sin(MathF.Tau * 5f * t) * MathF.Min(1f, t * 3f)));
        b.Mix(Synth.Tone(length, Waveform.Saw, hz * 1.003f), 0f, 0.5f);
        return b.LowPass(2600f).Adsr(0.008f, 0.12f, 0.55f, Math.Min(0.08f, length * 0.3f));
    }

    /// <summary>
    /// Two triangles 0.4 % apart beat slowly against each other, and the 0.25 s attack lets the
    /// chord swell in behind the melody.
    /// </summary>
    private static float[] Pad(int note, float length)
    {
        float hz = Synth.NoteHz(note);
        float[] b = Synth.Tone(length, Waveform.Triangle, hz);
        b.Mix(Synth.Tone(length, Waveform.Triangle, hz * 1.004f), 0f, 0.7f);
        return b.Adsr(0.25f, 0.3f, 0.8f, 0.35f);
    }

    private static float[] Bass(int note) =>
        Synth.Tone(0.24f, Waveform.Saw, Synth.NoteHz(note)).LowPass(520f).Decay(0.004f, 0.08f).Fade(0f, 0.02f);

    private static float[] Pluck(int note) =>
        Synth.Tone(0.16f, Waveform.Triangle, Synth.NoteHz(note)).Decay(0.002f, 0.04f).Fade(0f, 0.01f);

    private static float[] Kick() =>
        Synth.Sweep(0.2f, Waveform.Sine, 130f, 42f).Decay(0.002f, 0.06f).Saturate(1.6f).Fade(0f, 0.02f);

    private static float[] Snare(int seed)
    {
        var b = Synth.Noise(0.18f, (uint)(200 + seed)).HighPass(1400f).Decay(0.001f, 0.035f);
        b.Mix(Synth.Sweep(0.08f, Waveform.Sine, 230f, 160f).Decay(0.001f, 0.02f), 0f, 0.6f);
        return b.Fade(0f, 0.02f);
    }

    private static float[] Hat(int seed) =>
        Synth.Noise(0.05f, (uint)(300 + seed)).HighPass(7000f).Decay(0.0005f, 0.008f);

    /// <summary>
    /// The droop is the fraction by which pitch has shifted at the note's end: -0.06 finishes 6 %
    /// lower, about a semitone, and 0 holds the pitch apart from the 1 % vibrato.
    /// </summary>
    private static float[] Sad(int note, float length, float droop)
    {
        float hz = Synth.NoteHz(note);
        float[] b = Synth.Tone(length, Waveform.Saw, t => hz * (1f + droop * t / length) * (1f + 0.01f * MathF.Sin(MathF.Tau * 5f * t)));
        return b.BandPassSweep(1400f, 500f, 1.2f).Adsr(0.02f, 0.1f, 0.7f, length * 0.4f);
    }
}
