using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The result screen "LevelComplete": shows won or lost from "LevelEnd", unlocks the next level after a win
/// of the highest unlocked one, offers the rating dialogue until the player accepts it, and leads home,
/// to a retry or on to the weapon selection.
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

    protected override void Start()
    {
        Time.TimeScale = 1f;

        bool rated = Settings.GetInt(SavedKeys.Rate) == 1;
        RateDialog!.SetActive(!rated);
        dialogue!.SetActive(rated);

        string levelEnd = Settings.GetString(SavedKeys.LevelEnd);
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

    /// <summary>On to the weapon selection, in every mode.</summary>
    public void NextButton_OnClickListener()
    {
        Click();
        Runtime.LoadScene(SceneNames.GunSelection);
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
