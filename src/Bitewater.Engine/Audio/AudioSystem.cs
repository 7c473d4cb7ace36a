using Bitewater.Engine.Core;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Audio;

/// <summary>
/// Plays clips on voices and tracks which are still sounding, from each clip's length and pitch, in unscaled time.
/// That keeps "is playing" right with no sound device and headless.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    private struct Voice
    {
        public bool InUse;
        public double EndsAt;
        public bool Loop;
        public int Generation;
        public float Volume;
    }

    private const int VoiceCount = 64;
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly GameTime time;

    internal AudioSystem(GameTime time) => this.time = time;

    public ISoundOutput Output { get; set; } = new SilentSoundOutput();
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Loops (music, ambience, engines) play at this share of the master volume.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Clips played once (shots, bites, clicks) play at this share of the master volume.</summary>
    public float EffectsVolume { get; set; } = 1f;

    private float Mix(bool loop) => MasterVolume * (loop ? MusicVolume : EffectsVolume);

    /// <summary>Sets the three volumes and turns the voices that sound now to them at once.</summary>
    public void SetVolumes(float master, float music, float effects)
    {
        MasterVolume = master;
        MusicVolume = music;
        EffectsVolume = effects;
        for (int i = 0; i < VoiceCount; i++)
            if (voices[i].InUse) Output.SetVolume(i, voices[i].Volume * Mix(voices[i].Loop));
    }

    /// <summary>How many clips have been started, for tests that listen for a sound.</summary>
    public int PlayCount { get; private set; }
    public string? LastClipName { get; private set; }

    internal int Play(AudioClip clip, float pitch, float volume, bool loop)
    {
        int voice = FreeVoice();
        float speed = MathF.Max(MathF.Abs(pitch), 0.01f);
        int generation = voices[voice].Generation + 1;
        voices[voice] = new Voice { InUse = true, Loop = loop, EndsAt = time.UnscaledTime + clip.Length / speed, Generation = generation, Volume = volume };
        PlayCount++;
        LastClipName = clip.Name;
        Output.Play(voice, clip, pitch, volume * Mix(loop), loop);
        return generation * VoiceCount + voice;
    }

    // A handle names a voice and the play that took it, so a reused voice never answers for an old play.
    private bool Resolve(int handle, out int voice)
    {
        voice = handle % VoiceCount;
        return handle >= 0 && voices[voice].InUse && voices[voice].Generation == handle / VoiceCount;
    }

    internal void Stop(int handle)
    {
        if (!Resolve(handle, out int voice)) return;
        voices[voice].InUse = false;
        Output.Stop(voice);
    }

    internal bool IsPlaying(int handle) => Resolve(handle, out _);

    internal void SetPitch(int handle, float pitch, float oldPitch)
    {
        if (!Resolve(handle, out int voice)) return;
        // The rest of the clip now plays at the new speed.
        double remaining = (voices[voice].EndsAt - time.UnscaledTime) * MathF.Max(MathF.Abs(oldPitch), 0.01f);
        voices[voice].EndsAt = time.UnscaledTime + remaining / MathF.Max(MathF.Abs(pitch), 0.01f);
        Output.SetPitch(voice, pitch);
    }

    internal void SetVolume(int handle, float volume)
    {
        if (!Resolve(handle, out int voice)) return;
        voices[voice].Volume = volume;
        Output.SetVolume(voice, volume * Mix(voices[voice].Loop));
    }

    internal void Tick()
    {
        for (int i = 0; i < VoiceCount; i++)
        {
            ref Voice v = ref voices[i];
            if (v.InUse && !v.Loop && time.UnscaledTime >= v.EndsAt)
            {
                v.InUse = false;
                Output.Stop(i);
            }
        }
    }

    void IRuntimeSystem.AfterInput(Scene? scene) => Tick();

    void IRuntimeSystem.SceneChanging(Scene? old) => StopAll();

    internal void StopAll()
    {
        for (int i = 0; i < VoiceCount; i++) StopVoice(i);
    }

    private void StopVoice(int voice)
    {
        if (!voices[voice].InUse) return;
        voices[voice].InUse = false;
        Output.Stop(voice);
    }

    private int FreeVoice()
    {
        // The clip nearest its end gives way; a loop only when every voice loops.
        int oldest = -1;
        for (int i = 0; i < VoiceCount; i++)
        {
            if (!voices[i].InUse) return i;
            if (!voices[i].Loop && (oldest < 0 || voices[i].EndsAt < voices[oldest].EndsAt)) oldest = i;
        }
        if (oldest < 0) oldest = 0;
        StopVoice(oldest);
        return oldest;
    }
}
