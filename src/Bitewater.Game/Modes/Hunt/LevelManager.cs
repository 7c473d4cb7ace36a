using System.Globalization;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// The hunt's objective counter: sets the level's target, counts the kills the alligators report, declares the win,
/// and runs the game-over sequence when the hunter is eaten.
/// </summary>
public sealed class LevelManager : Script
{
    private int totalKilled;
    public TextLabel? Total_Killed;
    private int Target;
    public TextLabel? Target_text;
    public SceneObject? PlayerDeath;
    public SceneObject? MainCanvas;
    public SceneObject? GeneralCanvas;
    public TextLabel? ObjectiveText;
    public SkyMaterial? sky_;
    public SceneObject? Game_Controller_;

    /// <summary>Alligators to shoot on levels 1 to 10.</summary>
    private static readonly int[] Targets = { 3, 10, 15, 20, 25, 30, 30, 33, 33, 35 };

    public const string WinMessage = "Mission Completed!!!!";
    public const string LostMessage = "You Lost Life!!!!";

    /// <summary>Kills counted so far in this level.</summary>
    public int TotalKilled => totalKilled;

    /// <summary>Kills this level asks for.</summary>
    public int TargetCount => Target;

    protected override void Awake()
    {
        if (sky_ != null) Scene.Environment.Sky = sky_;
    }

    protected override void Start()
    {
        totalKilled = 0;
        int level = Settings.GetInt(SavedKeys.LevelFps);
        if (level >= 1 && level <= Targets.Length) Target = Targets[level - 1];
        string target = Target.ToString(CultureInfo.InvariantCulture);
        Target_text!.Text = target;
        ObjectiveText!.Text = "-> Shoot " + target + " Alligators to Save yourself!\n-> Beware of Attacking Alligators!";
    }

    /// <summary>One alligator has gone after its death. Every kill at or past the target repeats the win.</summary>
    public void Killed_Status()
    {
        totalKilled++;
        Total_Killed!.Text = totalKilled.ToString(CultureInfo.InvariantCulture);
        if (totalKilled < Target) return;
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.Complete);
        Settings.Save();
        if (Game_Controller_ != null) Game_Controller_.SendMessage(PlayMessages.MessageDisplayDilaogue, WinMessage);
    }

    /// <summary>The hunter is eaten: the death view now, "You Lost Life!!!!" at 2.4 s, the view fades at 4 s.</summary>
    public void GameOver()
    {
        MainCanvas!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        PlayerDeath!.SetActive(true);
        Fade().FadeIn(1f);
        StartSequence(DelayDath());
        StartSequence(LoadGAmeOver());
    }

    // The fade belongs to the view; one fade component serves both the clearing and the closing fade.
    private ScreenFade Fade() => GetComponent<ScreenFade>() ?? SceneObject.AddComponent<ScreenFade>();

    private IEnumerator<Wait> DelayDath()
    {
        yield return Wait.ForSeconds(4f);
        Fade().FadeOut(1f);
    }

    private IEnumerator<Wait> LoadGAmeOver()
    {
        yield return Wait.ForSeconds(2.4f);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver);
        Settings.Save();
        if (Game_Controller_ != null) Game_Controller_.SendMessage(PlayMessages.MessageDisplayDilaogue, LostMessage);
        Log.Write("over");
    }
}
