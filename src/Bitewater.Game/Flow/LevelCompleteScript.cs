using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The result screen "LevelComplete": shows won or lost from "LevelEnd", unlocks the next level after a win
/// of the highest unlocked one, says why a level was lost and how the run went, keeps the level's best time,
/// offers the rating dialogue until the player accepts it, and leads home, to a retry or on to the next level.
/// </summary>
public sealed class LevelCompleteScript : Script
{
    public AudioClip? clickSound;
    public SceneObject? homeButton;
    public SceneObject? RefreshButton;
    public SceneObject? NextButton;
    public SceneObject? RateDialog;
    public SceneObject? RateDialogYesButton;
    public SceneObject? RateDialogNoButton;
    public SceneObject? overText;
    public SceneObject? CompleteText;
    public SceneObject? dialogue;
    public SceneObject? TimesUptext;
    public SceneObject? Loading;
    /// <summary>The modes of this build.</summary>
    public ModeTable Table = null!;
    /// <summary>The game's own store page, where the player rates it.</summary>
    public string storeUrl = "";
    /// <summary>The store page of another game.</summary>
    public string crossPromotionUrl = "";
    /// <summary>Why a lost level was lost ("Bitten"); the time's-up text says it for a loss by time.</summary>
    public TextLabel? ReasonText;
    /// <summary>The run's figures: time, kills against the target, shots and hits, rings, damage taken.</summary>
    public TextLabel? FiguresText;
    /// <summary>"New best!" or the level's best time, after a win.</summary>
    public TextLabel? BestText;
    /// <summary>The picture the figures take the place of.</summary>
    public SceneObject? Artwork;

    protected override void Start()
    {
        Time.TimeScale = 1f;

        bool rated = Settings.GetInt(SavedKeys.Rate) == 1;
        RateDialog!.SetActive(!rated);
        dialogue!.SetActive(rated);

        string levelEnd = Settings.GetString(SavedKeys.LevelEnd);
        RunReport? run = TakeRun();
        ShowRun(run, won: levelEnd != SavedKeys.GameOver);
        if (levelEnd == SavedKeys.GameOver)
        {
            overText!.SetActive(true);
            CompleteText!.SetActive(false);
            NextButton!.SetActive(false);
            CentreWithoutNext();
            if (Settings.GetInt(SavedKeys.TimeUp) == 1) TimesUptext!.SetActive(true);
        }
        else
        {
            // Anything but "GameOver" is a win, the empty string included.
            overText!.SetActive(false);
            TimesUptext!.SetActive(false);
            CompleteText!.SetActive(true);
            NextButton!.SetActive(true);
            UnlockNextLevel();
        }
        Log.Write("0000" + levelEnd);
    }

    // The figures of the level just played, once: a result screen reached any other way shows none.
    private RunReport? TakeRun()
    {
        RunReport run = Runtime.State.Get<RunReport>();
        ModeInfo? mode = Table.Stored(Settings);
        bool fits = run.Fresh && mode != null && run.Mode == mode.Name && run.Level == Settings.GetInt(mode.LevelKey);
        run.Fresh = false;
        return fits ? run : null;
    }

    private void ShowRun(RunReport? run, bool won)
    {
        bool timeUp = Settings.GetInt(SavedKeys.TimeUp) == 1;
        if (ReasonText != null) ReasonText.Text = !won && !timeUp && run != null ? run.LossReason : "";
        if (FiguresText != null) FiguresText.Text = run == null ? "" : Figures(run);
        if (Artwork != null) Artwork.SetActive(run == null);
        if (BestText == null) return;
        BestText.Text = "";
        if (!won || run == null) return;
        bool beaten = BestTimes.Record(Settings, run.Mode, run.Level, run.Seconds);
        int best = BestTimes.Of(Settings, run.Mode, run.Level);
        BestText.Text = beaten ? "New best!  " + BestTimes.Format(best) : "Best " + BestTimes.Format(best);
    }

    /// <summary>The run as the result screen lists it, a line for what each mode counts.</summary>
    public static string Figures(RunReport run)
    {
        var text = new System.Text.StringBuilder();
        text.Append("Time ").Append(BestTimes.Format(run.Seconds));
        if (run.Target >= 0) text.Append("   ·   Kills ").Append(Math.Max(run.Kills, 0)).Append(" / ").Append(run.Target);
        if (run.RingsTotal > 0) text.Append("   ·   Rings ").Append(Math.Max(run.Rings, 0)).Append(" / ").Append(run.RingsTotal);
        if (run.Shots >= 0) text.Append("\nShots ").Append(run.Shots).Append("   ·   Hits ").Append(Math.Max(run.Hits, 0));
        int damage = (int)MathF.Round(Math.Clamp(run.Damage, 0f, 1f) * 100f);
        text.Append("\nDamage taken ").Append(damage).Append(" %");
        return text.ToString();
    }

    // With Next hidden, Home and Retry close up round the middle instead of leaving a gap on the right.
    private void CentreWithoutNext()
    {
        UiRect home = homeButton!.GetComponent<UiRect>()!;
        UiRect retry = RefreshButton!.GetComponent<UiRect>()!;
        float gap = retry.Position.X - home.Position.X;
        home.Position = new System.Numerics.Vector2(-gap * 0.5f, home.Position.Y);
        retry.Position = new System.Numerics.Vector2(gap * 0.5f, retry.Position.Y);
    }

    /// <summary>Winning the highest unlocked level opens the next one; level 10 is the last.</summary>
    private void UnlockNextLevel()
    {
        ModeInfo? mode = Table.Stored(Settings);
        if (mode == null) return;
        string unlockKey = mode.UnlockKey;
        int unlocked = Settings.GetInt(unlockKey);
        int played = Settings.GetInt(mode.LevelKey);
        if (unlocked != played) return; // a replay of an earlier level opens nothing
        if (unlocked > 9)
        {
            Settings.SetInt(unlockKey, 10); // the hold at 10 is not saved on its own
            return;
        }
        Settings.SetInt(unlockKey, unlocked + 1);
        Settings.Save();
    }

    public void homeButton_OnClickListener()
    {
        Click();
        Loading!.SetActive(true);
        Runtime.LoadScene(SceneNames.Home);
    }

    public void RefreshButton_OnClickListener()
    {
        Click();
        Loading!.SetActive(true);
        ModeInfo? mode = Table.Stored(Settings);
        if (mode != null) Runtime.LoadScene(mode.PlayScene);
    }

    /// <summary>
    /// On to the next level through the mode's own entry screen, the next level chosen there: the hunt's weapon
    /// selection, the dive's and the shark's level selections. Sending a diver or a shark to the weapon selection,
    /// which belongs to the hunt, was a wrong turn.
    /// </summary>
    public void NextButton_OnClickListener()
    {
        Click();
        ModeInfo? mode = Table.Stored(Settings);
        if (mode == null)
        {
            // No mode stored: where Home's Play would lead.
            Runtime.LoadScene(Table.PlayButtonMode.EntryScreen);
            return;
        }
        int next = Math.Min(Settings.GetInt(mode.LevelKey) + 1, mode.LevelCount);
        if (next >= 1 && next <= Settings.GetInt(mode.UnlockKey))
        {
            Settings.SetInt(mode.LevelKey, next);
            Settings.Save();
        }
        Runtime.LoadScene(mode.EntryScreen);
    }

    public void RateDialogYesButton_YesButton_OnClickListener()
    {
        Click();
        Runtime.Platform.OpenUrl(storeUrl);
        Settings.SetInt(SavedKeys.Rate, 1);
        Settings.Save();
        RateDialog!.SetActive(false);
        dialogue!.SetActive(true);
    }

    /// <summary>Not now: the dialogue comes back on the next result screen.</summary>
    public void RateDialogNoButton_NoButton_OnClickListener()
    {
        Click();
        RateDialog!.SetActive(false);
        dialogue!.SetActive(true);
    }

    public void PopUpButton() => Runtime.Platform.OpenUrl(crossPromotionUrl);

    private void Click() => SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
}
