/*
 * Builds the entries of the sound catalogue and checks the samples themselves: format, loudness,
 * quiet ends, loop seams and WAV size. Two theories take names as data and look the entry up
 * again, while the other tests walk the catalogue directly.
 */
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Tests.Content;

public class SoundTests
{
    public static TheoryData<string> Names => new(GameSounds.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_builds_audible_and_clean(string name)
    {
        SoundEntry entry = GameSounds.All.Single(e => e.Name == name);
        SoundData sound = entry.Build();

        Assert.Equal(22050, sound.SampleRate);
        Assert.Equal(1, sound.Channels);
        Assert.InRange(sound.LengthSeconds, 0.05f, 10f);
        // Widening to int comes first because Math.Abs throws on the short -32768.
        int peak = sound.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, (int)(0.7f * short.MaxValue), short.MaxValue);
        double rms = Math.Sqrt(sound.Samples.Average(s => (double)s * s)) / short.MaxValue;
        Assert.True(rms > 0.01, $"{name} is near silent (rms {rms:F4})");
        // A second build must give identical samples, so any noise in a sound has to be
        // repeatable.
        Assert.Equal(entry.Build().Samples, sound.Samples);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sounds_start_and_end_near_silence(string name)
    {
        SoundData sound = GameSounds.All.Single(e => e.Name == name).Build();
        // 32767 / 50 is 655, about 2 percent of full scale.
        const int nearZero = short.MaxValue / 50;

        Assert.InRange(sound.Samples[0], -nearZero, nearZero);
        Assert.InRange(sound.Samples[^1], -nearZero, nearZero);
    }

    [Fact]
    public void Loops_join_without_a_jump()
    {
        foreach (SoundEntry entry in GameSounds.All.Where(e => e.Loops))
        {
            short[] s = entry.Build().Samples;
            int largestStep = 0;
            for (int i = 1; i < s.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            }

            // A loop goes from its last sample straight to its first, so that step may be no
            // larger than the largest step inside the sound.
            Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, $"{entry.Name} jumps at its seam");
        }
    }

    [Fact]
    public void The_catalogue_names_are_unique_and_the_loops_are_the_beds()
    {
        Assert.Equal(GameSounds.All.Count, GameSounds.All.Select(e => e.Name).Distinct().Count());
        // The order of the catalogue counts here as well as the names.
        Assert.Equal(
            ["Heartbeat", "Ambience", "OceanAmbience", "UnderwaterAmbience", "EngineHum", "CutsceneMusic", "SharkSwim"],
            GameSounds.All.Where(e => e.Loops).Select(e => e.Name));
    }

    [Fact]
    public void Every_sound_encodes_as_wav()
    {
        foreach (SoundEntry entry in GameSounds.All)
        {
            SoundData sound = entry.Build();
            byte[] wav = sound.ToWav();
            // Each sample takes two bytes after the header.
            Assert.Equal(WavEncoder.HeaderSize + sound.Samples.Length * 2, wav.Length);
        }
    }
}
