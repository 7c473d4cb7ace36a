using Bitewater.Engine;

namespace Bitewater.Game.Tests.Flow;

/// <summary>
/// What a stretch of play let the player hear and see: each one-shot sound by name, and each new flash over the
/// view by its colour, sampled frame by frame.
/// </summary>
internal sealed class CueLog : ISoundOutput
{
    private readonly HeadlessHost host;
    private int flashesShown;

    public CueLog(HeadlessHost host)
    {
        this.host = host;
        host.Runtime.Audio.Output = this;
    }

    public List<string> Sounds { get; } = new();
    public List<Color32> Flashes { get; } = new();

    /// <summary>Forgets what was heard and seen so far: the log starts at the event.</summary>
    public void Clear()
    {
        Sounds.Clear();
        Flashes.Clear();
        flashesShown = host.Runtime.Effects.FlashCount;
    }

    /// <summary>Runs the frames of <paramref name="seconds"/>, noting each flash that comes up.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) Step();
    }

    public void Step()
    {
        host.Step();
        int shown = host.Runtime.Effects.FlashCount;
        if (shown > flashesShown)
        {
            var now = new List<Color32>();
            host.Runtime.Effects.ForEachFlash((c, _, _) => now.Add(c));
            for (int i = now.Count - (shown - flashesShown); i < now.Count; i++) Flashes.Add(now[i]);
        }
        flashesShown = shown;
    }

    public void Play(int voice, AudioClip clip, float pitch, float volume, bool loop)
    {
        if (!loop) Sounds.Add(clip.Name);
    }

    public void Stop(int voice) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetVolume(int voice, float volume) { }
}
