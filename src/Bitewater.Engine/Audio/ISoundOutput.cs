namespace Bitewater.Engine.Audio;

/// <summary>Where sound goes: the speaker, or nowhere. The engine keeps time itself, so a silent output changes nothing else.</summary>
public interface ISoundOutput
{
    void Play(int voice, AudioClip clip, float pitch, float volume, bool loop);
    void Stop(int voice);
    void SetPitch(int voice, float pitch);
    void SetVolume(int voice, float volume);
}

public sealed class SilentSoundOutput : ISoundOutput
{
    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop) { }
    public void Stop(int voice) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetVolume(int voice, float volume) { }
}
