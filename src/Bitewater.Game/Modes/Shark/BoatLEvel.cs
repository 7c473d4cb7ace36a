using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// A boat with a diver on its seat. When the player shark rams it, the boat's parts vanish and its aftermath plays
/// instead: the diver dives from the seat with a splash and blood, a shark on its path closes in and stops, a scream
/// and bites, all seen from the aftermath's own camera while the shark's steering rests. The kill goes to the boat's
/// grandparent; 4 s later the view and steering come back and boat and aftermath are gone.
/// </summary>
public sealed class BoatLEvel : Script
{
    public SceneObject? MainCam;
    public SceneObject? NextAnimation;
    private SceneObject? AttackingShark;
    // A kill's flash is gold, not red: red is kept for the shark's own hurts.
    private ColorF PainColor = SharkFlashes.Kill;
    public SceneObject? painFadeObj;
    public string? painTexture;
    public SceneObject? Shark_;
    public SceneObject? Scuba_;
    public SceneObject? Game_Controller;
    public AudioClip? SharkAttackSound;
    public AudioClip? ScreamSound;
    public AudioClip? SplashSound;

    /// <summary>The diver's animation parameter: off the seat and into the water.</summary>
    public const string SeatDive = "SeatDive";
    /// <summary>The group the boats of a level ride in, under the level's kill counter.</summary>
    public const string FleetName = "Boats";
    public const float RestoreSeconds = 4f;

    /// <summary>The shark that rammed this boat, once rammed.</summary>
    public SceneObject? Attacker => AttackingShark;

    protected override void Start() => Time.TimeScale = 1f;

    protected override void OnCollisionEnter(Collision collision)
    {
        SceneObject shark = collision.SceneObject;
        if (shark.Tag != Tags.SharkPlayer || SceneObject.Tag != Tags.Targets) return;
        Game_Controller!.SendMessage(SharkMessages.HideAllControls);
        for (int i = 0; i < SceneObject.ChildCount; i++) SceneObject.GetChild(i)!.SetActive(false);
        NextAnimation?.SetActive(true);
        SceneObject.Parent!.Parent!.SendMessage(PlayMessages.Killed_Status);
        Game_Controller.SendMessage(SharkMessages.KillLanded);
        MainCam!.SetActive(false);
        shark.GetComponentInParent<PlayerScript>()!.Enabled = false;
        AttackingShark = shark;
        Vibration.Vibrate(Runtime);
        InstantiateBlood();
        FadeThrough();
        PlayOnce(SharkAttackSound);
        StartSequence(delay());
        StartSequence(delay2());
        StartSequence(delaySound());
        StartSequence(delaySound2());
        StartSequence(ResetControls());
        SceneObject.Tag = Tags.Untagged;
    }

    public void InstantiateBlood()
    {
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.SetActive(true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, 0.75f);
    }

    private void FadeThrough()
    {
        ScreenFade fade = GetComponent<ScreenFade>()!;
        fade.FadeOut(1f);
        fade.FadeIn(1f);
    }

    // Every sound of the attack plays on the hierarchy's root, and is left out when the root has no audio source.
    private void PlayOnce(AudioClip? clip) => SceneObject.Root.GetComponent<AudioSource>()?.PlayOneShot(clip);

    private IEnumerator<Wait> delay()
    {
        yield return Wait.ForSeconds(0.9f);
        Scuba_!.GetComponent<Animator>()!.SetBool(SeatDive, true);
        PlayOnce(SplashSound);
        InstantiateBlood();
    }

    private IEnumerator<Wait> delay2()
    {
        yield return Wait.ForSeconds(1.5f);
        Shark_!.GetComponent<PathMover>()!.Pause();
        PlayOnce(SharkAttackSound);
    }

    private IEnumerator<Wait> delaySound2()
    {
        yield return Wait.ForSeconds(2.5f);
        PlayOnce(ScreamSound);
    }

    private IEnumerator<Wait> delaySound()
    {
        yield return Wait.ForSeconds(3.7f);
        PlayOnce(SharkAttackSound);
    }

    private IEnumerator<Wait> ResetControls()
    {
        yield return Wait.ForSeconds(RestoreSeconds);
        SceneObject shark = AttackingShark!;
        shark.LocalRotation = System.Numerics.Quaternion.Identity;
        shark.GetComponentInParent<PlayerScript>()!.Enabled = true;
        shark.Parent!.FindChild(BasicCharacterAnimator.SharkCameraName)!.SetActive(false);
        MainCam!.SetActive(true);
        FadeThrough();
        Game_Controller!.SendMessage(SharkMessages.ResetAllControls);
        if (NextAnimation != null) Destroy(NextAnimation);
        Destroy(SceneObject);
    }
}
