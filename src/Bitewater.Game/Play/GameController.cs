using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play;

/// <summary>
/// The level controller of "GamePlay", shared by the hunt and the scuba diver: turns on the mode's player set,
/// shows its tutorial the first time or the objective dialogue after that, serves pause, resume, home and restart,
/// shows the closing messages and ends the level on "LevelComplete".
/// </summary>
public sealed class GameController : PlayController
{
    public SceneObject? GeneralCanvas;
    public SceneObject? Scuba_Player;
    public SceneObject[] Scuba_Player_Objects = Array.Empty<SceneObject>();
    public SceneObject? FPS_Player;
    public SceneObject[] FPS_Player_Objects = Array.Empty<SceneObject>();
    public SceneObject? Toturial_shark;
    public SceneObject? Toturial_scuba;
    /// <summary>The sets of the modes played in this scene; each mode's builder adds its own.</summary>
    public PlayerSet[] PlayerSets = [];

    protected override string RestartScene => SceneNames.GamePlay;

    /// <summary>The close buttons of the tutorial and the objective dialogue, as a player (or a pilot) presses them.</summary>
    public static readonly string[] DialogueButtons = [nameof(TutorialCancel_Button_Click), nameof(ObjectiveDialogueOk_Button_Click)];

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
        if (StoredSet()?.StartWithPlay is { } starts)
            for (int i = 0; i < starts.Length; i++) starts[i].SetActive(true);
        PlayClick();
    }

    // ---- Messages ----------------------------------------------------------------------------

    public void LevelCompleted()
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        EndLevel(SavedKeys.Complete);
    }

    /// <summary>Shows a closing message; "LevelComplete" loads 2 s later. The sender has already stored the outcome.</summary>
    public void MessageDisplayDilaogue(string msg)
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        FailDialouge!.SetActive(true);
        FailDialouge.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text = msg;
        ShowResultLater();
    }

    public void LevelFailed()
    {
        MainCanves!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        FailDialouge!.SetActive(true);
        EndLevel(SavedKeys.GameOver);
    }
}
