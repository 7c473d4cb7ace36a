using System.Globalization;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play;

/// <summary>
/// The level's countdown, shown as "minutes : seconds" on its own label. At 0 : 0 it records the loss by time
/// and asks the level controller to say TimeUpMessage. The controllers pause it by disabling it.
/// </summary>
public sealed class Timer : Script
{
    private float minutes;
    private float seconds;
    private float miliseconds;
    public SceneObject? Game_Controller_;
    /// <summary>The modes played in this scene; the stored one's level sets the minutes. With none the clock keeps its own value.</summary>
    public ModeInfo[] Modes = [];

    // Minutes from -60 to 10 cover every limit and an hour of overrun past it; each text is made once and kept,
    // so the countdown allocates nothing per frame.
    private const int CachedMinMinutes = -60;
    private const int CachedMaxMinutes = 10;
    private static readonly string?[] TextCache = new string?[(CachedMaxMinutes - CachedMinMinutes + 1) * 60];

    public const string TimeUpMessage = "Time's Up!!!!";

    /// <summary>The whole seconds the clock shows, for the last seconds' warning.</summary>
    public int SecondsShown => (int)(minutes * 60f + seconds);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Settings.SetString(SavedKeys.LevelEnd, "");
        Settings.Save();
        Settings.SetInt(SavedKeys.TimeUp, 0);
        Settings.Save();
        ModeInfo? mode = StoredMode();
        if (mode == null) return;
        if (mode.MinutesFor(Settings.GetInt(mode.LevelKey)) is float limit) minutes = limit;
        Prepare(minutes);
    }

    private ModeInfo? StoredMode() => ModeTable.FindIn(Modes, Settings.GetString(SavedKeys.Mode));

    // Every text this countdown will show down to the first minute past zero, made before play starts.
    private static void Prepare(float limit)
    {
        for (int m = (int)limit - 1; m >= -1; m--)
            for (int s = 0; s < 60; s++) Display(m, s);
    }

    // Set once the clock has shown 0 : 0: it holds there, never showing "-1 : 59" while the level closes.
    private bool timedOut;

    protected override void Update()
    {
        bool newSecond = miliseconds <= 0f;
        if (newSecond && timedOut) return;
        if (newSecond)
        {
            if (seconds <= 0f)
            {
                minutes -= 1f;
                seconds = 59f;
            }
            else
            {
                seconds -= 1f;
            }
            // What ran past zero is dropped: each step lasts to the end of the frame that empties it.
            miliseconds = 100f;
        }
        miliseconds -= 100f * Time.DeltaTime;
        // The time is shown every frame, so a clock with no label stops here every frame and never times out.
        TextLabel? label = GetComponent<TextLabel>();
        if (label == null) return;
        // The text only changes with the second; between steps the label already shows it.
        if (newSecond) label.Text = Display(minutes, seconds);
        if (minutes == 0f && seconds == 0f)
        {
            timedOut = true;
            // Repeats every frame of the last second; the controller's first wait ends the scene.
            Settings.SetString(SavedKeys.LevelEnd, SavedKeys.GameOver);
            Settings.SetInt(SavedKeys.TimeUp, 1);
            Settings.Save();
            if (Game_Controller_ != null) Game_Controller_.SendMessage(PlayMessages.MessageDisplayDilaogue, "Time's Up!!!!");
        }
    }

    /// <summary>"{0} : {1}" with both numbers printed plainly: "3 : 59", "0 : 5", "-1 : 59".</summary>
    public static string Display(float minutes, float seconds)
    {
        int m = (int)minutes, s = (int)seconds;
        bool cacheable = m == minutes && s == seconds && m >= CachedMinMinutes && m <= CachedMaxMinutes && s >= 0 && s < 60;
        if (!cacheable) return Format(minutes, seconds);
        int slot = (m - CachedMinMinutes) * 60 + s;
        return TextCache[slot] ??= Format(minutes, seconds);
    }

    private static string Format(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0} : {1}", minutes, seconds);
}
