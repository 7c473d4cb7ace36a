using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// Plays the death sound once as its object starts, then looks at the object's own sound about once a second
/// and restarts it if it has stopped.
/// </summary>
public sealed class PlaySound : Script
{
    private bool isplaySound = true;
    public AudioClip? PlayerDeatSound;

    protected override void Start()
    {
        isplaySound = true;
        if (PlayerDeatSound != null) SoundSources.Own(this).PlayOneShot(PlayerDeatSound);
    }

    protected override void Update()
    {
        if (!isplaySound) return;
        AudioSource? source = GetComponent<AudioSource>();
        if (source != null && !source.IsPlaying) source.Play();
        // The gate closes for a second whether or not the sound needed a restart.
        StartSequence(ReopenGate());
        isplaySound = false;
    }

    private IEnumerator<Wait> ReopenGate()
    {
        yield return Wait.ForSeconds(1f);
        isplaySound = true;
    }
}
