using Bitewater.Engine;

namespace Bitewater.Game.Flow;

#pragma warning disable CS0169, CS0414 // hit, myRay and levelNum belong to the screen's layout; nothing reads them

/// <summary>
/// The level selection screens of the three modes. The scene lays out every lock overlay shown (the first child
/// of each level button); the screen hides those of the unlocked levels. A level button of an unlocked level
/// stores the level and opens the intro cutscene; Play starts the stored level without it.
/// </summary>
public abstract class MissionSelection : Script
{
    public SceneObject? loadingImage;
    public AudioClip? clickSound;
    private RaycastHit hit;
    private Ray myRay;
    public SceneObject[] Buttons = [];
    public int unlocking_no;
    private int levelNum = 1;
    private int Buttton_No = 1;

    /// <summary>The mode whose levels this screen lists; its row is handed over as the screen is built.</summary>
    public ModeInfo Mode = null!;

    private string UnlockKey => Mode.UnlockKey;
    private string LevelKey => Mode.LevelKey;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        Buttton_No = 1;
    }

    protected override void Start()
    {
        // Level 1 is always open; the first visit of a mode writes it (saved later, by whoever saves next).
        if (Settings.GetInt(UnlockKey) == 0) Settings.SetInt(UnlockKey, 1);
        int unlocked = Settings.GetInt(UnlockKey);
        unlocking_no = unlocked;
        for (int i = 0; i < unlocked; i++) Buttons[i].GetChild(0)!.SetActive(false);
    }

    public void myBtnUpFunctions(int btn)
    {
        Buttton_No = btn;
        SoundSources.MainCamera(Scene).PlayOneShot(clickSound);
        if (Settings.GetInt(UnlockKey) >= btn)
        {
            Settings.SetInt(LevelKey, btn);
            Settings.Save();
            loadingImage!.SetActive(true);
            Runtime.LoadScene(SceneNames.AnimationScene);
        }
        Log.Write(Settings.GetInt(LevelKey).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the level stored last for the mode, skipping the cutscene, if the last pressed level is open.</summary>
    public void PlayBtn()
    {
        if (Settings.GetInt(UnlockKey) < Buttton_No) return;
        // Before any level was chosen there is no stored level: start level 1, stored as its button would.
        if (Settings.GetInt(LevelKey) <= 0)
        {
            Settings.SetInt(LevelKey, 1);
            Settings.Save();
        }
        loadingImage!.SetActive(true);
        Runtime.LoadScene(Mode.PlayScene);
    }

    public void BackButton_OnClickListener()
    {
        loadingImage!.SetActive(true);
        Runtime.LoadScene(SceneNames.Home);
    }
}
