using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The main menu in "Home". Showing and hiding the exit dialogue and the pop-up are the scene's own bindings;
/// the menu adds the click sounds, the hunt as the mode of Play, the quit and the cross-promotion link.
/// </summary>
public sealed class MainMenu : Script
{
    public AudioClip? clickSound;
    /// <summary>The store page of another game, opened by the pop-up's button.</summary>
    public string crossPromotionUrl = "";
    /// <summary>The modes of this build.</summary>
    public ModeTable Table = null!;

    protected override void Awake() => Time.TimeScale = 1f;

    public void PlayButton_OnClickListener()
    {
        SoundSources.Own(this).PlayOneShot(clickSound);
        // Play always means the same mode, whatever mode was played last.
        Settings.SetString(SavedKeys.Mode, Table.PlayButtonMode.Name);
        Settings.Save();
        Runtime.LoadScene(Table.PlayButtonMode.EntryScreen);
    }

    public void MoreButton_OnClickListener() => SoundSources.Own(this).PlayOneShot(clickSound);

    public void FeedbackButton_OnClickListener() => SoundSources.MainCamera(Scene).PlayOneShot(clickSound);

    public void SendFeedbackMail() { }

    public void Exit_YesButton_OnClickListener()
    {
        SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
        Runtime.Quit();
    }

    public void Exit_NoButton_OnClickListener() => SoundSources.MainCamera(Scene).PlayOneShot(clickSound);

    public void PopUpButton()
    {
        SoundSources.Own(this).PlayOneShot(clickSound);
        Runtime.Platform.OpenUrl(crossPromotionUrl);
    }

    public void POpUpCross() { }

    /// <summary>Builds the menu again from scratch, by its place in the build order.</summary>
    public void Refresh() => Runtime.LoadScene(Scene.BuildIndex);
}
