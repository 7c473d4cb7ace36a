using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;

namespace Bitewater.Game.Play;

/// <summary>
/// The level controller of "GamePlay", shared by the hunt and the scuba diver: turns on the mode's player set,
/// shows its tutorial the first time or the objective dialogue after that, serves pause, resume, home and restart,
/// shows the closing messages and ends the level on "LevelComplete".
/// </summary>
public sealed class GameController : Script
{
    public SceneObject? MainCanves;
    public SceneObject? PauseDialogue;
    public SceneObject? ObjectiveDialouge;
    public SceneObject? FailDialouge;
    public SceneObject? Timeee;
    public SceneObject? GeneralCanvas;
    public SceneObject? Scuba_Player;
    public SceneObject[] Scuba_Player_Objects = Array.Empty<SceneObject>();
    public SceneObject? FPS_Player;
    public SceneObject[] FPS_Player_Objects = Array.Empty<SceneObject>();
    public SceneObject? Toturial_shark;
    public SceneObject? Toturial_scuba;
    public AudioClip? ClickSound;
    /// <summary>The sets of the modes played in this scene; each mode's builder adds its own.</summary>
    public PlayerSet[] PlayerSets = [];

    public const string NextPointText = "-> Reach at Next indicated point!\n  Follow the Map!!!";

    protected override void Awake() => Objective_or_Tutorial();

    protected override void Start()
    {
        Settings.SetInt(SavedKeys.TimeUp, 0);
        Settings.Save();
    }

    /// <summary>Adds a mode's set; the builder of a mode played here calls it once.</summary>
    public void AddPlayerSet(PlayerSet set) => PlayerSets = [.. PlayerSets, set];

    private void Objective_or_Tutorial()
    {
        PlayerSet? set = StoredSet();
        if (set == null) return;
        ShowPlayerSet(set.Player, set.Objects);
        SceneObject panel = set.Tutorial;
        string firstRunKey = set.Mode.TutorialKey;

        if (Settings.GetInt(firstRunKey) == 1)
        {
            panel.SetActive(false);
            ObjectiveDialouge!.SetActive(true);
            MainCanves!.SetActive(false);
        }
        else
        {
            // The flag is stored as the tutorial shows, not when it closes.
            panel.SetActive(true);
            ObjectiveDialouge!.SetActive(false);
            Settings.SetInt(firstRunKey, 1);
            Settings.Save();
        }
    }

    private PlayerSet? StoredSet()
    {
        string stored = Settings.GetString(SavedKeys.Mode);
        for (int i = 0; i < PlayerSets.Length; i++)
            if (PlayerSets[i].Mode.Name == stored) return PlayerSets[i];
        return null;
    }

    private static void ShowPlayerSet(SceneObject player, SceneObject[] objects)
    {
        player.SetActive(true);
        for (int i = 0; i < objects.Length; i++) objects[i].SetActive(true);
    }

    // ---- Buttons -----------------------------------------------------------------------------

    public void TutorialCancel_Button_Click()
    {
        ObjectiveDialouge!.SetActive(true);
        for (int i = 0; i < PlayerSets.Length; i++) PlayerSets[i].Tutorial.SetActive(false);
        PlayClick();
    }

    public void ObjectiveDialogueOk_Button_Click()
    {
        MainCanves!.SetActive(true);
        ObjectiveDialouge!.SetActive(false);
        GeneralCanvas!.SetActive(true);
        PlayClick();
    }

    public void PauseBtn()
    {
        PlayClick();
        PauseDialogue!.SetActive(true);
        Timeee!.GetComponent<Timer>()!.Enabled = false;
        Time.TimeScale = 0f;
        Log.Write("pause");
    }

    public void ResumeBtn()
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
        Runtime.LoadScene(SceneNames.GamePlay);
    }

    private void PlayClick() => GetComponent<AudioSource>()!.PlayOneShot(ClickSound);

    // ---- Messages ----------------------------------------------------------------------------

    public void NextObjective_Message_Display()
    {
        ObjectiveDialouge!.SetActive(true);
        ObjectiveDialouge.GetChild(1)!.SetActive(false);
        ObjectiveDialouge.GetChild(0)!.GetChild(1)!.GetComponent<TextLabel>()!.Text = NextPointText;
        StartSequence(Delay_for_Message());
    }

    public void LevelCompleted()
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        StartSequence(LevelCompleteDelay());
    }

    /// <summary>Shows a closing message; "LevelComplete" loads 2 s later. The sender has already stored the outcome.</summary>
    public void MessageDisplayDilaogue(string msg)
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        FailDialouge!.SetActive(true);
        FailDialouge.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text = msg;
        StartSequence(DelayForMessageDisplay());
    }

    public void LevelFailed()
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        FailDialouge!.SetActive(true);
        StartSequence(Delay());
    }

    // ---- Timed sequences ---------------------------------------------------------------------

    private IEnumerator<Wait> Delay_for_Message()
    {
        yield return Wait.ForSeconds(1f);
        ObjectiveDialouge!.SetActive(false);
    }

    private IEnumerator<Wait> DelayForMessageDisplay()
    {
        yield return Wait.ForSeconds(2f);
        Runtime.LoadScene(SceneNames.LevelComplete);
    }

    private IEnumerator<Wait> LevelCompleteDelay()
    {
        yield return Wait.ForSeconds(2f);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.Complete);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
    }

    private IEnumerator<Wait> Delay()
    {
        yield return Wait.ForSeconds(2f);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
    }
}
