using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The mode selection screen "SceneChooseScreen": a mode button stores the mode, shows the loading image and,
/// 2.5 s later, opens the entry screen of whatever mode is stored by then.
/// </summary>
public sealed class ModeSelection : Script
{
    public SceneObject? Loading_;
    public AudioClip? ClickSound;
    /// <summary>The modes of this build.</summary>
    public ModeTable Table = null!;

    protected override void Start() => Time.TimeScale = 1f;

    public void ModeSelection_Btn(string mode)
    {
        Settings.SetString(SavedKeys.Mode, mode);
        Settings.Save();
        // The click is optional here: a silent screen still works.
        GetComponent<AudioSource>()?.PlayOneShot(ClickSound);
        Loading_!.SetActive(true);
        StartSequence(delayAdd());
    }

    public void BackBtn() => Runtime.LoadScene(SceneNames.Home);

    private IEnumerator<Wait> delayAdd()
    {
        yield return Wait.ForSeconds(2.5f);
        // The mode is read again: a later press within the wait has the last word.
        ModeInfo? mode = Table.Stored(Settings);
        if (mode != null) Runtime.LoadScene(mode.EntryScreen);
    }
}
