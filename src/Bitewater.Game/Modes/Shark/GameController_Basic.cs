using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;
using Timer = Bitewater.Game.Play.Timer;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The level controller of "SharkGamePlay": opens with the first-visit intro, the tutorial or the objective,
/// starts play on the objective's OK, serves pause, resume, home and restart, hides and restores the controls
/// around a catch, ends the level won or failed, and performs the player's bite.
/// </summary>
public sealed class GameController_Basic : PlayController
{
    private int currentindexcamra = 0;
    public SceneObject? GeneralCanves;
    public SceneObject? JoyStickCam;
    public SceneObject? Timebar;
    private SceneObject? Current_Bus = null;
    public SceneObject? map_;
    public SceneObject? Toturial_shark;
    public SceneObject[] SharkItems = Array.Empty<SceneObject>();
    public SceneObject[] InitialCams = Array.Empty<SceneObject>();
    // A kill's flash is gold, not red: red is kept for the shark's own hurts.
    private ColorF PainColor = SharkFlashes.Kill;
    public SceneObject? painFadeObj;
    public string? painTexture;
    public SceneObject? SharkPlayer;
    public SceneObject? SharkAttackBtn;
    public SceneObject? AnimationShark;
    public SceneObject? Objectives;
    private bool ResetBool = true;

    public const string VictoryText = "-> Victory!!!\n  Mission Completed...";
    public const string BiteClip = "PA_SharkBiteClip";

    protected override string RestartScene => SceneNames.SharkGamePlay;

    /// <summary>The player's pending bite, shared with every hostile shark for the whole run.</summary>
    public bool DecreaseHealths
    {
        get => Runtime.State.Get<SharkFlags>().DecreaseHealths;
        set => Runtime.State.Get<SharkFlags>().DecreaseHealths = value;
    }

    /// <summary>False while a bite runs.</summary>
    public bool IsBiteReady => ResetBool;

    protected override void Awake()
    {
        _ = currentindexcamra;
        _ = Current_Bus;
        Time.TimeScale = 1f;
        if (Settings.GetInt(SavedKeys.AnimationShark) == 1)
        {
            Tutorial_or_Objective();
        }
        else
        {
            AnimationShark!.SetActive(true);
            Settings.SetInt(SavedKeys.AnimationShark, 1);
            Settings.Save();
            StartSequence(FirstEntry());
        }
        FadeThrough();
    }

    protected override void Start()
    {
        Settings.SetInt(SavedKeys.TimeUp, 0);
        Settings.Save();
    }

    private void Tutorial_or_Objective()
    {
        if (Settings.GetInt(SavedKeys.TutorialSharkMode) == 1)
        {
            MainCanves!.SetActive(true);
            Objectives!.SetActive(true);
            Toturial_shark!.SetActive(false);
            ObjectiveDialouge!.SetActive(true);
            StartSequence(PlaySound());
            StartSequence(StopSound());
        }
        else
        {
            // The flag is stored as the tutorial shows, so leaving from it skips it next time too.
            Toturial_shark!.SetActive(true);
            ObjectiveDialouge!.SetActive(false);
            Settings.SetInt(SavedKeys.TutorialSharkMode, 1);
            Settings.Save();
        }
    }

    // To black and back, both asked for at once: the fades run one after the other.
    private void FadeThrough()
    {
        ScreenFade fade = GetComponent<ScreenFade>()!;
        fade.FadeOut(1f);
        fade.FadeIn(1f);
    }

    // ---- Buttons -----------------------------------------------------------------------------

    public void TutorialCancel_Button_Click()
    {
        FadeThrough();
        MainCanves!.SetActive(true);
        Objectives!.SetActive(true);
        ObjectiveDialouge!.SetActive(true);
        Toturial_shark!.SetActive(false);
        PlayClick();
        StartSequence(PlaySound());
        StartSequence(StopSound());
    }

    public void ObjectiveDialogueOk_Button_Click()
    {
        // The objective's voice ends with its dialogue.
        ObjectiveDialouge!.GetComponent<AudioSource>()?.Stop();
        MainCanves!.SetActive(true);
        for (int i = 0; i < SharkItems.Length; i++) SharkItems[i].SetActive(true);
        for (int i = 0; i < InitialCams.Length; i++) InitialCams[i].SetActive(false);
        GeneralCanves!.SetActive(true);
        ObjectiveDialouge!.SetActive(false);
        SharkAttackBtn!.SetActive(true);
        PlayClick();
    }

    // The shark's steering stops with the world.
    public override void PauseBtn()
    {
        SharkPlayer!.GetComponentInParent<PlayerScript>()!.Enabled = false;
        base.PauseBtn();
    }

    public override void ResumeBtn()
    {
        SharkPlayer!.GetComponentInParent<PlayerScript>()!.Enabled = true;
        base.ResumeBtn();
        // A level whose target is met keeps its clock stopped: time can no longer run out on it.
        if (targetMet) Timeee!.GetComponent<Timer>()!.Enabled = false;
    }

    // ---- Messages ----------------------------------------------------------------------------

    public void HideAllControls()
    {
        GeneralCanves!.SetActive(false);
        MainCanves!.SetActive(false);
        JoyStickCam!.SetActive(false);
    }

    public void ResetAllControls()
    {
        GeneralCanves!.SetActive(true);
        MainCanves!.SetActive(true);
        JoyStickCam!.SetActive(true);
        // The knob rests at its local origin: this lets go of a stick held when the controls went, and of the
        // finger that held it, so the keys push the knob again at once.
        SceneObject knob = JoyStickCam.GetChild(0)!.GetChild(0)!;
        knob.LocalPosition = System.Numerics.Vector3.Zero;
        knob.GetComponent<JoyStick>()?.Release();
    }

    /// <summary>
    /// The kill counter's word that the level's target is met: from now on the level is won, so the clock stops
    /// and a time-up can neither store a loss nor end the level before the win does.
    /// </summary>
    public void TargetMet()
    {
        targetMet = true;
        Timeee!.GetComponent<Timer>()!.Enabled = false;
    }

    private bool targetMet;

    /// <summary>True once the level's target is met.</summary>
    public bool IsTargetMet => targetMet;

    public void LevelFailed()
    {
        MainCanves!.SetActive(false);
        GeneralCanves!.SetActive(false);
        FailDialouge!.SetActive(true);
        EndLevel(SavedKeys.GameOver);
    }

    public void LevelCompleteMsg()
    {
        FailDialouge!.SetActive(true);
        FailDialouge.GetChild(0)!.GetChild(1)!.GetComponent<TextLabel>()!.Text = VictoryText;
    }

    public void LevelCompleted()
    {
        MainCanves!.SetActive(false);
        EndLevel(SavedKeys.Complete);
    }

    /// <summary>
    /// The clock's time-up: the play interface goes, the message shows and "LevelComplete" loads 2 s later. The
    /// clock has already stored the loss by time. Without this the level played on past 0 : 0 with the loss saved.
    /// </summary>
    public void MessageDisplayDilaogue(string msg)
    {
        if (timeUpShown || targetMet) return;
        timeUpShown = true;
        HideAllControls();
        if (Objectives != null) Objectives.SetActive(false);
        FailDialouge!.SetActive(true);
        FailDialouge.GetChild(0)!.GetChild(1)!.GetComponent<TextLabel>()!.Text = msg;
        ShowResultLater();
    }

    private bool timeUpShown;

    public void InstantiateBlood()
    {
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.SetActive(true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, 0.75f);
    }

    /// <summary>A hungry shark's bite on the player: a red flash, lighter than a sting's.</summary>
    public void Bitten()
    {
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.SetActive(true);
        flash.GetComponent<PainFlash>()!.Flash(SharkFlashes.Bitten, painTexture, 0.4f);
    }

    /// <summary>The player's bite: the bite clip, steering frozen for 0.8 s, and the pending bite for the hostile sharks.</summary>
    public void DecreaseSharkHealthBool(bool val)
    {
        if (!ResetBool) return;
        DecreaseHealths = val;
        SharkPlayer!.Parent!.GetComponent<PlayerScript>()!.Enabled = false;
        SharkPlayer.GetComponent<Animation>()!.Play(BiteClip);
        // The jaws snap forward: a short burst along the heading while the steering is frozen, so a bite pressed
        // near prey or a hungry shark reaches it.
        SharkPlayer.GetComponent<SharkLunge>()?.Lunge();
        StartSequence(ResetSharkPlayer());
        ResetBool = false;
    }

    // ---- Timed sequences ---------------------------------------------------------------------

    private IEnumerator<Wait> FirstEntry()
    {
        yield return Wait.ForSeconds(3f);
        AnimationShark!.SetActive(false);
        Tutorial_or_Objective();
    }

    private IEnumerator<Wait> PlaySound()
    {
        yield return Wait.ForSeconds(1f);
        // Heard only while its dialogue shows: an OK within the first second leaves it unsaid.
        if (ObjectiveDialouge!.ActiveInHierarchy) ObjectiveDialouge.GetComponent<AudioSource>()!.Play();
    }

    private IEnumerator<Wait> StopSound()
    {
        yield return Wait.ForSeconds(8f);
        ObjectiveDialouge!.GetComponent<AudioSource>()!.Stop();
    }

    private IEnumerator<Wait> ResetSharkPlayer()
    {
        yield return Wait.ForSeconds(0.8f);
        SharkPlayer!.Parent!.GetComponent<PlayerScript>()!.Enabled = true;
        ResetBool = true;
    }
}
