using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play;

/// <summary>
/// What both level controllers do the same way: pause and resume (the clock stopped with the world), home and
/// restart, the one-second "next point" message, and the end of a level (the outcome stored, then the result
/// screen 2 s later). The fields are the ones both controllers' scenes hand them.
/// </summary>
public abstract class PlayController : Script
{
    /// <summary>How long a closing message shows before the result screen.</summary>
    public const float EndDelaySeconds = 2f;

    public SceneObject? MainCanves;
    public SceneObject? PauseDialogue;
    public SceneObject? ObjectiveDialouge;
    public SceneObject? FailDialouge;
    public SceneObject? Timeee;
    public AudioClip? ClickSound;

    public const string NextPointText = "-> Reach at Next indicated point!\n  Follow the Map!!!";

    /// <summary>The scene RESTART loads: the controller's own.</summary>
    protected abstract string RestartScene { get; }

    public virtual void PauseBtn()
    {
        PlayClick();
        PauseDialogue!.SetActive(true);
        Timeee!.GetComponent<Timer>()!.Enabled = false;
        Time.TimeScale = 0f;
        Log.Write("pause");
    }

    public virtual void ResumeBtn()
    {
        PlayClick();
        Time.TimeScale = 1f;
        PauseDialogue!.SetActive(false);
        Timeee!.GetComponent<Timer>()!.Enabled = true;
    }

    public void HomeBtn()
    {
        PlayClick();
        Time.TimeScale = 1f;
        Runtime.LoadScene(SceneNames.Home);
    }

    public void RestartBtn()
    {
        PlayClick();
        Time.TimeScale = 1f;
        Runtime.LoadScene(RestartScene);
    }

    protected void PlayClick() => GetComponent<AudioSource>()!.PlayOneShot(ClickSound);

    /// <summary>The objective dialogue says "next point" for a second, without its OK.</summary>
    public void NextObjective_Message_Display()
    {
        ObjectiveDialouge!.SetActive(true);
        ObjectiveDialouge.GetChild(1)!.SetActive(false);
        ObjectiveDialouge.GetChild(0)!.GetChild(1)!.GetComponent<TextLabel>()!.Text = NextPointText;
        PassThrough(true);
        StartSequence(Delay_for_Message());
    }

    private Color32 dimColour;
    private System.Numerics.Vector2 panelAt;
    private bool passingThrough;

    /// <summary>How far above its place as a dialogue the next-point message's panel sits, clear of the player.</summary>
    public const float MessageLift = 135f;

    // The next-point message is a note over play, not a dialogue: while it shows, its backdrop neither dims the
    // view nor keeps keys and touches from the controls beneath, and its panel sits high, off the diver.
    private void PassThrough(bool on)
    {
        Image? backdrop = ObjectiveDialouge!.GetComponent<Image>();
        if (backdrop == null || on == passingThrough) return;
        if (on) dimColour = backdrop.Color;
        backdrop.Color = on ? default : dimColour;
        backdrop.Modal = !on;
        backdrop.BlocksTouches = !on;
        if (ObjectiveDialouge.GetChild(0)?.GetComponent<UiRect>() is { } panel)
        {
            if (on) panelAt = panel.Position;
            panel.Position = on ? panelAt - new System.Numerics.Vector2(0f, MessageLift) : panelAt;
        }
        passingThrough = on;
    }

    /// <summary>Stores the outcome ("complete" or "GameOver") 2 s from now and opens the result screen.</summary>
    protected void EndLevel(string outcome) => StartSequence(StoreOutcomeAndShowResult(outcome));

    /// <summary>Opens the result screen 2 s from now; whoever ended the level has stored the outcome.</summary>
    protected void ShowResultLater() => StartSequence(ShowResult());

    private IEnumerator<Wait> Delay_for_Message()
    {
        yield return Wait.ForSeconds(1f);
        ObjectiveDialouge!.SetActive(false);
        PassThrough(false);
    }

    private IEnumerator<Wait> StoreOutcomeAndShowResult(string outcome)
    {
        yield return Wait.ForSeconds(EndDelaySeconds);
        Settings.SetString(SavedKeys.LevelEnd, outcome);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
    }

    private IEnumerator<Wait> ShowResult()
    {
        yield return Wait.ForSeconds(EndDelaySeconds);
        Runtime.LoadScene(SceneNames.LevelComplete);
    }
}
