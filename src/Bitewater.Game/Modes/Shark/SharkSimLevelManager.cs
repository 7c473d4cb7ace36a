using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// A shark level's objective and kill count: the target and the sentence come from the stored level, each
/// reported kill is counted, and the level is won 3.4 s after the count reaches the target.
/// </summary>
public sealed class SharkSimLevelManager : Script
{
    private int totalKilled;
    public TextLabel? Total_Killed;
    private int Target;
    public TextLabel? Target_text;
    public SceneObject? PlayerDeath;
    public SceneObject? MainCanvas;
    public SceneObject? GeneralCanvas;
    public SceneObject? Shark;
    public TextLabel? ObjectiveText;
    public SceneObject? Game_Controller;
    public SceneObject? Minimap;

    /// <summary>Kills needed, then the sentence's two parts (a fixed sentence has no second part), for levels 1 to 10.</summary>
    private static readonly (int target, string first, string? second)[] Levels =
    [
        (1, "     Humans are Swimming!!!\nKill ", " of them before they escape!"),
        (2, "     Dolphins are Swimming!!!\nEat ", " Dolphins to Stay Alive!"),
        (2, "     Scuba Divers are on Boat!!!\nAttack on ", " Boats & Kill Divers!"),
        (2, "     Fight with Hungry Sharks!!!\nAttack on ", " Sharks & Kill them!"),
        (4, "     Scuba Divers are Swimming!!!\nKill ", " Divers before they escape!"),
        (5, FixedSentence, null),
        (3, "     Scuba Divers are on Boat!!!\nAttack on ", " Boats & Kill Divers!"),
        (3, "     Fight with Hungry Sharks!!!\nAttack on ", " Sharks & Kill them!"),
        (7, FixedSentence, null),
        (4, "     Dolphins are Swimming!!!\nEat ", " of them to Stay Alive!"),
    ];

    public const string FixedSentence = "  Scuba Divers and Dolphins are\n   Swimming!!! Kill all of them!";

    public int Kills => totalKilled;
    public int TargetCount => Target;

    /// <summary>The kills a level asks for; 0 outside 1 to 10.</summary>
    public static int TargetFor(int level) => level >= 1 && level <= Levels.Length ? Levels[level - 1].target : 0;

    /// <summary>The level's objective sentence, or null outside 1 to 10.</summary>
    public static string? ObjectiveFor(int level)
    {
        if (level < 1 || level > Levels.Length) return null;
        (int target, string first, string? second) = Levels[level - 1];
        return second == null ? first : first + target.ToString(System.Globalization.CultureInfo.InvariantCulture) + second;
    }

    protected override void Awake()
    {
        totalKilled = 0;
        int level = Settings.GetInt(SavedKeys.LevelShark);
        if (ObjectiveFor(level) is string sentence)
        {
            Target = TargetFor(level);
            ObjectiveText!.Text = sentence;
        }
        Target_text!.Text = Target.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Killed_Status()
    {
        totalKilled++;
        Total_Killed!.Text = totalKilled.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (totalKilled >= Target)
        {
            // Met is met: the clock stops here, so a kill in the closing seconds is not lost to the time-up.
            Game_Controller?.SendMessage(SharkMessages.TargetMet);
            MainCanvas!.SetActive(false);
            GeneralCanvas!.SetActive(false);
            if (Minimap != null) Minimap.SetActive(false);
            StartSequence(Delay());
            int level = Settings.GetInt(SavedKeys.LevelShark);
            if (level == 4 || level == 8)
            {
                Game_Controller!.SendMessage(SharkMessages.LevelCompleteMsg);
                Game_Controller.SendMessage(SharkMessages.HideAllControls);
            }
        }
        Log.Write("killing--Status");
    }

    /// <summary>The death view, then the result screen 2.2 s later. No script of the scene calls it.</summary>
    public void GameOver()
    {
        MainCanvas!.SetActive(false);
        GeneralCanvas!.SetActive(false);
        PlayerDeath!.SetActive(true);
        Fade().FadeIn(1f);
        StartSequence(DelayDath());
        StartSequence(StopShark());
        StartSequence(LoadGAmeOver());
    }

    private ScreenFade Fade() => GetComponent<ScreenFade>()!;

    private IEnumerator<Wait> Delay()
    {
        yield return Wait.ForSeconds(3.4f);
        GeneralCanvas!.SetActive(false);
        MainCanvas!.SetActive(false);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.Complete);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
        Log.Write("Completed");
    }

    private IEnumerator<Wait> DelayDath()
    {
        yield return Wait.ForSeconds(2f);
        Fade().FadeOut(1f);
    }

    private IEnumerator<Wait> StopShark()
    {
        yield return Wait.ForSeconds(1.35f);
        Shark!.GetComponent<PathMover>()!.Pause();
    }

    private IEnumerator<Wait> LoadGAmeOver()
    {
        yield return Wait.ForSeconds(2.2f);
        Settings.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver);
        Settings.Save();
        Runtime.LoadScene(SceneNames.LevelComplete);
        Log.Write("over");
    }
}
