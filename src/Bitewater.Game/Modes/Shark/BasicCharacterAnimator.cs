using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// A swimmer's or dolphin's life and death. It starts the figure swimming or standing; when the player shark
/// touches it, it plays the catch: the kill is counted, the controls go, the shark camera shows the prey in the
/// shark's jaws with two red flashes, the bite and reaction sounds, and 3.5 s later the view and steering come
/// back and the prey is gone.
/// </summary>
public sealed class BasicCharacterAnimator : Script
{
    public SceneObject? MainCam;
    public SceneObject? Game_Controller;
    private Animator? anim;
    public bool IsSwim;
    private SceneObject? AttackingShark;
    // A kill's flash is gold, not red: red is kept for the shark's own hurts.
    private ColorF PainColor = SharkFlashes.Kill;
    public SceneObject? painFadeObj;
    public string? painTexture;
    private bool isPlayed = true;
    public AudioClip? SharkAttackSound;
    public AudioClip? ReactionSound;
    public AudioClip? ReactionSoundDolphine;

    public const string DolphinName = "Dolphin";
    public const string LookAtName = "lookAt";
    public const string SharkCameraName = "Camera";
    public const float RestoreSeconds = 3.5f;

    /// <summary>The shark that caught this prey, once caught.</summary>
    public SceneObject? Catcher => AttackingShark;

    protected override void Start()
    {
        if (SceneObject.Name == DolphinName) return;
        anim = GetComponent<Animator>();
        anim!.SetBool(IsSwim ? PreyAnimation.Swim : PreyAnimation.OnGround, true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        SceneObject shark = collision.SceneObject;
        if (shark.Tag != Tags.SharkPlayer || SceneObject.Tag != Tags.Targets) return;
        SceneObject.Parent!.SendMessage(PlayMessages.Killed_Status);
        Game_Controller!.SendMessage(SharkMessages.HideAllControls);
        Game_Controller.SendMessage(SharkMessages.KillLanded);
        MainCam!.SetActive(false);
        GetComponent<PathMover>()!.Pause();
        shark.LookAt(SceneObject.FindChild(LookAtName)!.Position);
        shark.GetComponentInParent<PlayerScript>()!.Enabled = false;
        shark.GetComponent<Animation>()!.Play(GameController_Basic.BiteClip);
        for (int i = 0; i < SceneObject.ChildCount; i++) SceneObject.GetChild(i)!.SetActive(false);
        shark.Parent!.FindChild(SharkCameraName)!.SetActive(true);
        shark.FindChild(SceneObject.Name)!.SetActive(true);
        AttackingShark = shark;
        Flash();
        Vibration.Vibrate(Runtime);
        RootAudio().PlayOneShot(SharkAttackSound);
        StartSequence(delayFade());
        StartSequence(delay());
        StartSequence(delaySound());
        SceneObject.Tag = Tags.Untagged;
    }

    private void Flash()
    {
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.SetActive(true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, 0.75f);
    }

    private AudioSource RootAudio() => SceneObject.Root.GetComponent<AudioSource>()!;

    private IEnumerator<Wait> delayFade()
    {
        yield return Wait.ForSeconds(1f);
        if (!isPlayed) yield break;
        Flash();
        isPlayed = false;
        RootAudio().PlayOneShot(SceneObject.Name == DolphinName ? ReactionSoundDolphine : ReactionSound);
    }

    private IEnumerator<Wait> delaySound()
    {
        yield return Wait.ForSeconds(2.4f);
        RootAudio().PlayOneShot(SharkAttackSound);
    }

    private IEnumerator<Wait> delay()
    {
        yield return Wait.ForSeconds(RestoreSeconds);
        SceneObject shark = AttackingShark!;
        shark.LocalRotation = System.Numerics.Quaternion.Identity;
        shark.GetComponentInParent<PlayerScript>()!.Enabled = true;
        shark.Parent!.FindChild(SharkCameraName)!.SetActive(false);
        shark.FindChild(SceneObject.Name)!.SetActive(false);
        MainCam!.SetActive(true);
        ScreenFade fade = GetComponent<ScreenFade>()!;
        fade.FadeOut(1f);
        fade.FadeIn(1f);
        Game_Controller!.SendMessage(SharkMessages.ResetAllControls);
        Destroy(SceneObject);
    }
}
