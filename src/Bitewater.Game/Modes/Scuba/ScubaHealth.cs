using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// The diver's health, on the diver. A shark that starts touching the diver bites, at most once a second: the bar
/// loses 0.2, the shark stops, turns to the diver and bites, the view flashes red and the bite sound plays; when
/// it lets go it turns back and swims on. The bite that finds the bar at or below 0.1 kills: the play screen goes,
/// the death view shows, the diver takes no more input and reaches no more rings, and 4.4 s later the level is lost.
/// </summary>
public sealed class ScubaHealth : Script
{
    public SceneObject? PlayerHealthBar;
    private ColorF PainColor = new(1.0f, 0.0f, 0.0f, 2.0f);
    public SceneObject? painFadeObj;
    public string? painTexture;
    public SceneObject? LookAtObject;
    public SceneObject? Game_Controller;
    private bool IsHealthDecrease;
    public AudioClip? AttackSound_;
    public SceneObject? PlayerDeath;
    public SceneObject? MainCanvas;
    public SceneObject? GeneralCanvas;
    public SceneObject? Shark;

    public const float BiteStep = 0.2f;
    public const float DeathThreshold = 0.1f;
    public const float PainSeconds = 0.75f;
    public const string BiteClip = "PA_SharkBiteClip";

    protected override void Start() => IsHealthDecrease = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        SceneObject shark = collision.SceneObject;
        if (shark.Tag != Tags.Sharks || !IsHealthDecrease) return;
        DecreaseHealth();
        // A shark's path moves the object it hangs from; its bitten body turns alone.
        shark.GetComponentInParent<PathMover>()?.Pause();
        shark.LookAt(LookAtObject!.Position);
        Bite(shark);
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, PainSeconds);
        StartSequence(HealthDealy());
        AudioSource? source = GetComponent<AudioSource>();
        if (source != null && AttackSound_ != null) source.PlayOneShot(AttackSound_);
        IsHealthDecrease = false;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        SceneObject shark = collision.SceneObject;
        if (shark.Tag != Tags.Sharks) return;
        shark.LocalEulerAngles = Vector3.Zero;
        shark.GetComponentInParent<PathMover>()?.Resume();
    }

    // Every biting shark snaps its jaws: the clip plays on whichever animation player the shark carries.
    private static void Bite(SceneObject shark)
    {
        Animation? animation = shark.GetComponentInChildren<Animation>();
        if (animation != null && animation.HasClip(BiteClip)) animation.Play(BiteClip);
    }

    /// <summary>One bite's damage; the diver dies on the bite that finds the bar already at or below 0.1.</summary>
    private void DecreaseHealth()
    {
        Vector3 bar = PlayerHealthBar!.LocalScale;
        if (bar.X > DeathThreshold)
        {
            bar.X -= BiteStep;
            PlayerHealthBar.LocalScale = bar;
            return;
        }
        Log.Write("playerDie");
        GameOver();
    }

    public void GameOver()
    {
        // The dead diver is no longer the player: a ring it drifts into afterwards does not count.
        SceneObject.Tag = Tags.Untagged;
        MainCanvas!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        PlayerDeath!.SetActive(true);
        for (int i = 0; i < SceneObject.ChildCount; i++) SceneObject.GetChild(i)!.SetActive(false);
        SceneObject.Parent!.GetChild(1)!.SetActive(false);
        Fade().FadeIn(1f);
        StartSequence(DelayDath());
        StartSequence(StopShark());
        StartSequence(LoadGAmeOver());
    }

    private ScreenFade Fade() => GetComponent<ScreenFade>() ?? SceneObject.AddComponent<ScreenFade>();

    private IEnumerator<Wait> HealthDealy()
    {
        yield return Wait.ForSeconds(1f);
        IsHealthDecrease = true;
    }

    private IEnumerator<Wait> StopShark()
    {
        yield return Wait.ForSeconds(1.35f);
        Shark!.GetComponent<PathMover>()!.Pause();
    }

    private IEnumerator<Wait> DelayDath()
    {
        yield return Wait.ForSeconds(4f);
        Fade().FadeOut(1f);
    }

    private IEnumerator<Wait> LoadGAmeOver()
    {
        yield return Wait.ForSeconds(4.4f);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
        Log.Write("over");
    }
}
