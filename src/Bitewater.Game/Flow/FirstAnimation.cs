using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>Keeps its object's sound going: a sound that stops is played again the next frame, but never twice within 1 s.</summary>
public sealed class FirstAnimation : Script
{
    private bool playSound = true;

    protected override void Start() => Time.TimeScale = 1f;

    protected override void Update()
    {
        AudioSource source = SoundSources.Own(this);
        if (source.IsPlaying || !playSound) return;
        source.Play();
        StartSequence(ReopenGate());
        playSound = false;
    }

    private IEnumerator<Wait> ReopenGate()
    {
        yield return Wait.ForSeconds(1f);
        playSound = true;
    }
}
