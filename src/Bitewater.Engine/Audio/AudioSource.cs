/*
 * Holds a handle to the voice its own clip last took in the AudioSystem and passes stop, pitch and
 * volume on through it. The handle may outlast the sound; the system ignores one whose voice has
 * ended or been reused. Going live can start the clip, and ceasing to be live stops it.
 */
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Audio;

/// <summary>A sound source on an object: its own clip (play, stop, loop, pitch) and one-shot clips on top.</summary>
public sealed class AudioSource : Component
{
    private int voice = -1;
    private float pitch = 1f;
    private float volume = 1f;

    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake;

    public float Pitch
    {
        get => pitch;
        set
        {
            // The old pitch lets the system rescale the time left: 2 s at pitch 1 become 1 s at
            // pitch 2.
            if (Clip != null && voice >= 0) Runtime.Audio.SetPitch(voice, value, pitch);
            pitch = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0) Runtime.Audio.SetVolume(voice, volume);
        }
    }

    /// <summary>The source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying => voice >= 0 && SceneObject.Scene != null && Runtime.Audio.IsPlaying(voice);

    public void Play()
    {
        if (Clip == null) return;
        Stop();
        voice = Runtime.Audio.Play(Clip, pitch, volume, Loop);
    }

    public void Stop()
    {
        if (voice >= 0) Runtime.Audio.Stop(voice);
        voice = -1;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        // The handle is dropped, so Stop and later pitch or volume changes don't reach a one-shot.
        Runtime.Audio.Play(clip, pitch, volume * volumeScale, loop: false);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live && PlayOnAwake && voice < 0) Play();
        else if (!live) Stop();
    }

    /// <summary>
    /// With the handle kept, stopping the copy would silence the source it was copied from.
    /// </summary>
    internal override void ResetForCopy() => voice = -1;
}
