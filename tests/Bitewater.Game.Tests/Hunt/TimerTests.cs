/*
 * Runs the countdown in a headless host and checks three outputs: the label's text, the keys
 * written to the settings store and the messages sent to a recording controller. Start seeds the
 * store, then gives Rig.Build to the fixture to make the scene, so the rig's fields are set once
 * Start returns. No frame has to run before that, which lets a test alter the timer first. After
 * that a test steps the host and reads the results from the rig and the store.
 */
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Hunt;

public sealed class TimerTests
{
    private sealed class Rig
    {
        public TextLabel Label = null!;
        public Timer Timer = null!;
        public MessageRecorder Controller = null!;
        public bool WithLabel = true;

        public void Build(Scene scene)
        {
            SceneObject timeee = scene.CreateObject("Timeee");
            // Without a label the Label field stays null, so a test that asks for none must not
            // read it.
            if (WithLabel) Label = timeee.AddComponent(new TextLabel { Text = "scene text" });
            Controller = scene.CreateObject("GameController").AddComponent(new MessageRecorder());
            Timer = timeee.AddComponent(new Timer { Game_Controller_ = Controller.SceneObject, Modes = [.. GameModes.Table.All] });
        }
    }

    private static (HeadlessHost, Rig) Start(string mode, string levelKey, int level, bool withLabel = true)
    {
        var rig = new Rig { WithLabel = withLabel };
        HeadlessHost host = HuntFixture.Host(rig.Build, s =>
        {
            s.SetString(SavedKeys.Mode, mode);
            s.SetInt(levelKey, level);
            // Results left from an earlier level: because both keys start out filled, finding them
            // reset later shows that the timer cleared them.
            s.SetString(SavedKeys.LevelEnd, SavedKeys.Complete);
            s.SetInt(SavedKeys.TimeUp, 1);
        });
        return (host, rig);
    }

    /// <summary>
    /// The shown time is the limit with one second borrowed, so hunt level 2, with 3 minutes, reads
    /// 2 : 59. Where no limit is found the minutes start at 0 and the same borrowing gives -1 : 59.
    /// That happens for hunt levels 0 and 11, for a level stored only under another mode's key, and
    /// for the mode text "Scuba".
    /// </summary>
    [Theory]
    [InlineData(HuntMode.Name, SavedKeys.LevelFps, 1, "0 : 59")]
    [InlineData(HuntMode.Name, SavedKeys.LevelFps, 2, "2 : 59")]
    [InlineData(HuntMode.Name, SavedKeys.LevelFps, 10, "3 : 59")]
    [InlineData(ScubaMode.Name, SavedKeys.LevelScuba, 5, "3 : 59")]
    [InlineData(ScubaMode.Name, SavedKeys.LevelScuba, 6, "4 : 59")]
    [InlineData(SharkMode.Name, SavedKeys.LevelShark, 1, "1 : 59")]
    [InlineData(SharkMode.Name, SavedKeys.LevelShark, 7, "3 : 59")]
    [InlineData(HuntMode.Name, SavedKeys.LevelFps, 0, "-1 : 59")]
    [InlineData(HuntMode.Name, SavedKeys.LevelFps, 11, "-1 : 59")]
    [InlineData(HuntMode.Name, SavedKeys.LevelScuba, 1, "-1 : 59")]
    [InlineData("Scuba", SavedKeys.LevelScuba, 1, "-1 : 59")]
    public void The_first_frame_shows_the_limit_less_one_second(string mode, string levelKey, int level, string shown)
    {
        var (host, rig) = Start(mode, levelKey, level);

        host.Step();

        Assert.Equal(shown, rig.Label.Text);
        Assert.Equal("", host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, host.Store.GetInt(SavedKeys.TimeUp));
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Seconds are not padded, so five seconds print as "0 : 5", and a minus sign belongs to the
    /// minutes alone.
    /// </summary>
    [Theory]
    [InlineData(3f, 59f, "3 : 59")]
    [InlineData(0f, 5f, "0 : 5")]
    [InlineData(-1f, 59f, "-1 : 59")]
    [InlineData(12f, 0f, "12 : 0")]
    [InlineData(-3f, 7f, "-3 : 7")]
    public void The_time_prints_as_plain_numbers(float minutes, float seconds, string text) =>
        Assert.Equal(text, Timer.Display(minutes, seconds));

    [Fact]
    public void A_one_minute_level_counts_down_each_second_and_times_out_at_zero()
    {
        var (host, rig) = Start(HuntMode.Name, SavedKeys.LevelFps, 1);
        var shown = new List<string>();
        host.Step();
        shown.Add(rig.Label.Text);
        // The 70 second bound ends the loop if no message ever comes, so a broken timer fails the
        // test instead of hanging it.
        while (rig.Controller.Messages.Count == 0 && host.Now() < 70)
        {
            host.Step();
            // Only changes are kept, which leaves one entry per second: entry i reads 59 - i, so
            // entry 29 is 0 : 30.
            if (rig.Label.Text != shown[^1]) shown.Add(rig.Label.Text);
        }

        // 0 : 59 down to 0 : 0, one step a second: 59 steps after the first frame.
        Assert.Equal(60, shown.Count);
        Assert.Equal("0 : 59", shown[0]);
        Assert.Equal("0 : 30", shown[29]);
        Assert.Equal("0 : 0", shown[^1]);
        // Sixty 1/60 s frames leave a 32-bit hundredths count a hair above zero, so each step takes 61 frames here.
        Assert.InRange(host.Now(), 59.0, 60.0 + GameTime.FrameSeconds);
        Assert.Equal(SavedKeys.GameOver, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, host.Store.GetInt(SavedKeys.TimeUp));
        Assert.Equal("Time's Up!!!!", rig.Controller.Messages[0]);
    }

    [Fact]
    public void Time_up_repeats_through_the_last_second_then_the_clock_holds_at_zero()
    {
        var (host, rig) = Start(HuntMode.Name, SavedKeys.LevelFps, 1);
        host.RunUntil(() => rig.Controller.Messages.Count > 0, 70f);
        double first = host.Now();
        var shown = new HashSet<string>();
        // 180 frames are three seconds, long enough to cover the second of repeats and two more in
        // which nothing may be sent.
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            shown.Add(rig.Label.Text);
        }

        // The clock never shows a negative time: it stays at 0 : 0 while the level closes.
        Assert.Equal(["0 : 0"], shown);
        // One message for each frame of the last second: a whole second of them.
        Assert.InRange(rig.Controller.Messages.Count, 60, 61);
        Assert.All(rig.Controller.Messages, m => Assert.Equal("Time's Up!!!!", m));
        // Sixty messages span 59 gaps of 1/60 s, about 0.983 s, and 61 span a full second; both
        // fit the range.
        Assert.InRange(rig.Controller.Times[^1] - first, 0.97, 1.01);

        // A win stored meanwhile is overwritten by every repeat; after the last one nothing more is written.
        host.Store.SetString(SavedKeys.LevelEnd, SavedKeys.Complete);
        int count = rig.Controller.Messages.Count;
        // A single further repeat would put GameOver back, so Complete surviving five seconds
        // shows that the writing has stopped.
        host.RunFor(5f);
        Assert.Equal(count, rig.Controller.Messages.Count);
        Assert.Equal(SavedKeys.Complete, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal("0 : 0", rig.Label.Text);
    }

    [Fact]
    public void With_no_controller_time_up_only_writes_the_keys()
    {
        var (host, rig) = Start(HuntMode.Name, SavedKeys.LevelFps, 1);
        // The recorder stays in the scene and only the timer's reference to it goes, so its empty
        // list shows that nothing reaches it by another way.
        rig.Timer.Game_Controller_ = null;

        host.RunUntil(() => rig.Label.Text == "0 : 0", 70f);

        Assert.Equal(SavedKeys.GameOver, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, host.Store.GetInt(SavedKeys.TimeUp));
        Assert.Empty(rig.Controller.Messages);
    }

    [Fact]
    public void A_disabled_timer_or_a_stopped_clock_stands_still()
    {
        var (host, rig) = Start(HuntMode.Name, SavedKeys.LevelFps, 2);
        // The first frame shows 2 : 59 and 29 more steps lead to 2 : 30. At 61 frames a step that
        // is 1 + 29 × 61 = 1770 frames, exactly 29.5 s.
        host.RunFor(29.5f);
        Assert.Equal("2 : 30", rig.Label.Text);

        rig.Timer.Enabled = false;
        // A running clock would lose more than a minute and a half in this time, so an unchanged
        // label means it really stood still.
        host.RunFor(100f);
        Assert.Equal("2 : 30", rig.Label.Text);

        rig.Timer.Enabled = true;
        host.Runtime.Time.TimeScale = 0f;
        host.RunFor(100f);
        Assert.Equal("2 : 30", rig.Label.Text);

        host.Runtime.Time.TimeScale = 1f;
        // 1.05 s is 63 frames, enough for one step of 61 but not for two.
        host.RunFor(1.05f);
        Assert.Equal("2 : 29", rig.Label.Text);
    }

    [Fact]
    public void A_clock_with_no_label_never_times_out()
    {
        var (host, rig) = Start(HuntMode.Name, SavedKeys.LevelFps, 1, withLabel: false);

        // Ten seconds more than the one minute limit, so a clock that counted without its label
        // would have run out by now.
        host.RunFor(70f);

        Assert.Equal("", host.Store.GetString(SavedKeys.LevelEnd));
        // The key was seeded with 1, so 0 shows that the timer still did its clearing at the
        // start, though it has no label.
        Assert.Equal(0, host.Store.GetInt(SavedKeys.TimeUp));
        Assert.Empty(rig.Controller.Messages);
    }
}
