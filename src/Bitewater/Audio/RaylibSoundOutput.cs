using Bitewater.Engine;
using Raylib_cs;

namespace Bitewater.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip is uploaded once; a clip heard on several
/// voices at once plays on aliases of its sound (they share the samples). Looping voices are restarted
/// when they run out. The engine keeps its own time for every voice, so nothing here decides when a
/// sound has ended.
/// </summary>
public sealed unsafe class RaylibSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>How many voices may play one clip at the same time.</summary>
    public const int MaxCopiesPerClip = 6;

    private sealed class ClipSounds
    {
        public readonly List<Sound> Copies = new();
        public bool Playable;
    }

    private struct Voice
    {
        public ClipSounds? Clip;
        public int Copy;
        public bool Loop;
    }

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Voice[] voices = new Voice[128];
    private bool disposed;

    private RaylibSoundOutput() { }

    /// <summary>Opens the sound device; null when there is none (the game then runs silent).</summary>
    public static RaylibSoundOutput? TryOpen()
    {
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibSoundOutput() : null;
    }

    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        if (disposed || (uint)voice >= voices.Length) return;
        Stop(voice);
        ClipSounds sounds = Upload(clip);
        if (!sounds.Playable) return;
        int copy = FreeCopy(sounds);
        if (copy < 0) return;
        Sound sound = sounds.Copies[copy];
        Raylib.SetSoundPitch(sound, SafePitch(pitch));
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        voices[voice] = new Voice { Clip = sounds, Copy = copy, Loop = loop };
    }

    public void Stop(int voice)
    {
        if ((uint)voice >= voices.Length) return;
        ref Voice v = ref voices[voice];
        if (v.Clip == null) return;
        if (!disposed) Raylib.StopSound(v.Clip.Copies[v.Copy]);
        v = default;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (TryGet(voice, out Sound sound)) Raylib.SetSoundPitch(sound, SafePitch(pitch));
    }

    public void SetVolume(int voice, float volume)
    {
        if (TryGet(voice, out Sound sound)) Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Once a frame: looping voices that ran out start again.</summary>
    public void Update()
    {
        if (disposed) return;
        for (int i = 0; i < voices.Length; i++)
        {
            ref Voice v = ref voices[i];
            if (v.Clip == null || !v.Loop) continue;
            Sound sound = v.Clip.Copies[v.Copy];
            if (!Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
    }

    private bool TryGet(int voice, out Sound sound)
    {
        sound = default;
        if (disposed || (uint)voice >= voices.Length || voices[voice].Clip is not { } clip) return false;
        sound = clip.Copies[voices[voice].Copy];
        return true;
    }

    private static float SafePitch(float pitch) => Math.Clamp(MathF.Abs(pitch), 0.01f, 8f);

    private ClipSounds Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out ClipSounds? known)) return known;
        var sounds = new ClipSounds();
        clips[clip] = sounds;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return sounds;
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            // The sound takes its own copy of the samples, so the pin may end here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return sounds;
        sounds.Copies.Add(sound);
        sounds.Playable = true;
        return sounds;
    }

    // A copy no voice holds, else a new alias while the pool may grow, else the copy of a one-shot
    // voice of this clip is taken over. A looping voice is never cut; with every copy looping, -1.
    private int FreeCopy(ClipSounds sounds)
    {
        for (int c = 0; c < sounds.Copies.Count; c++)
            if (!Held(sounds, c)) return c;
        if (sounds.Copies.Count < MaxCopiesPerClip)
        {
            // Only ever aliased from a valid sound: an alias of an invalid one ends the process.
            Sound alias = Raylib.LoadSoundAlias(sounds.Copies[0]);
            if (Raylib.IsSoundValid(alias))
            {
                sounds.Copies.Add(alias);
                return sounds.Copies.Count - 1;
            }
        }
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Clip != sounds || voices[i].Loop) continue;
            int copy = voices[i].Copy;
            Stop(i);
            return copy;
        }
        return -1;
    }

    private bool Held(ClipSounds sounds, int copy)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Clip == sounds && voices[i].Copy == copy) return true;
        return false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (ClipSounds sounds in clips.Values)
        {
            for (int c = sounds.Copies.Count - 1; c >= 1; c--) Raylib.UnloadSoundAlias(sounds.Copies[c]);
            if (sounds.Copies.Count > 0) Raylib.UnloadSound(sounds.Copies[0]);
        }
        clips.Clear();
        Array.Clear(voices);
        Raylib.CloseAudioDevice();
    }
}
