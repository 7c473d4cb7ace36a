/*
 * Drives LevelManager through a hunt level and checks the target it picks, its kill count and the
 * two ways a level can end. Rig builds the labels, canvases and controller the manager is wired
 * to; Start seeds the saved level, builds that scene and runs one frame, so the tests begin with
 * the target already chosen. They then raise Killed_Status and GameOver, by message or by direct
 * call, and read the outcome from the LevelEnd setting, the dialogue and the scene name. The last
 * test uses HuntDriver instead, to check the same wiring in the real scene.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class LevelManagerTests
{
    private sealed class Rig
    {
        public readonly ControllerRig Controller = new();
        public LevelManager Manager = null!;
        public TextLabel Killed = null!, TargetText = null!, Objective = null!;
        public SceneObject PlayerDeath = null!;
        public readonly SkyMaterial Sky = new() { Name = "Swamp dusk" };
        /// <summary>
        /// Has to be set before the host builds the scene, because Build reads it once while wiring
        /// the manager.
        /// </summary>
        public bool WithController = true;

        public void Build(Scene scene)
        {
            Controller.Build(scene);
            Killed = scene.CreateObject("Total_Killed").AddComponent(new TextLabel { Text = "0" });
            TargetText = scene.CreateObject("Target_text").AddComponent(new TextLabel());
            Objective = scene.CreateObject("Objective").AddComponent(new TextLabel());
            PlayerDeath = scene.CreateObject("PlayerDeath");
            // Starts inactive so that finding it active later proves GameOver switched it on.
            PlayerDeath.SetActive(false);
            Manager = scene.CreateObject("LevelManager").AddComponent(new LevelManager
            {
                Total_Killed = Killed,
                Target_text = TargetText,
                PlayerDeath = PlayerDeath,
                MainCanvas = Controller.MainCanves,
                GeneralCanvas = Controller.GeneralCanvas,
                ObjectiveText = Objective,
                sky_ = Sky,
                Game_Controller_ = WithController ? Controller.Controller : null,
            });
        }
    }

    private static (HeadlessHost, Rig) Start(int level, bool withController = true)
    {
        var rig = new Rig { WithController = withController };
        HeadlessHost host = HuntFixture.Host(rig.Build, s =>
        {
            HuntFixture.Hunt(level)(s);
            s.SetInt(SavedKeys.TutorialHunt, 1);
        });
        host.Step();
        return (host, rig);
    }

    /// <summary>
    /// Levels 0, 11 and -1 fall outside the table and give a target of 0 instead of an error, and
    /// that 0 still appears in both texts.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 10)]
    [InlineData(3, 15)]
    [InlineData(5, 25)]
    [InlineData(6, 30)]
    [InlineData(7, 30)]
    [InlineData(8, 33)]
    [InlineData(9, 33)]
    [InlineData(10, 35)]
    [InlineData(0, 0)]
    [InlineData(11, 0)]
    [InlineData(-1, 0)]
    public void The_target_comes_from_the_level(int level, int target)
    {
        var (host, rig) = Start(level);

        Assert.Equal(target, rig.Manager.TargetCount);
        Assert.Equal(target.ToString(), rig.TargetText.Text);
        Assert.Equal($"-> Shoot {target} Alligators to Save yourself!\n-> Beware of Attacking Alligators!", rig.Objective.Text);
        Assert.Equal("0", rig.Killed.Text);
        Assert.Same(rig.Sky, host.Scene.Environment.Sky);
    }

    /// <summary>
    /// No frame runs between the kills, so the count, the label and the stored outcome must all
    /// change inside the message call itself. With a target of 3, the second kill leaves LevelEnd
    /// empty and the third stores Complete.
    /// </summary>
    [Fact]
    public void The_third_kill_wins_level_one_and_every_later_kill_repeats_the_win()
    {
        var (host, rig) = Start(1);

        rig.Manager.SceneObject.SendMessage("Killed_Status");
        rig.Manager.SceneObject.SendMessage("Killed_Status");
        Assert.Equal("2", rig.Killed.Text);
        Assert.Equal("", host.Store.GetString(SavedKeys.LevelEnd));
        Assert.False(rig.Controller.FailDialouge.ActiveSelf);

        rig.Manager.SceneObject.SendMessage("Killed_Status");
        Assert.Equal("3", rig.Killed.Text);
        Assert.Equal(SavedKeys.Complete, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal("Mission Completed!!!!", rig.Controller.FailLabel.Text);

        // Blanked so that the next assertion sees a fresh write; otherwise the value left by the
        // third kill would satisfy it.
        host.Store.SetString(SavedKeys.LevelEnd, "");
        rig.Manager.SceneObject.SendMessage("Killed_Status");
        Assert.Equal("4", rig.Killed.Text);
        Assert.Equal(SavedKeys.Complete, host.Store.GetString(SavedKeys.LevelEnd));

        host.RunFor(2.05f);
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
    }

    /// <summary>
    /// Level 0 has a target of 0, so a count of 1 already meets it.
    /// </summary>
    [Fact]
    public void With_no_target_the_first_kill_wins()
    {
        var (host, rig) = Start(0);

        rig.Manager.Killed_Status();

        Assert.Equal(SavedKeys.Complete, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.True(rig.Controller.FailDialouge.ActiveSelf);
    }

    /// <summary>
    /// With a target of 0 the kill stores Complete first, then GameOver overwrites it, since no
    /// controller is there to hold on to the first outcome. Ten seconds is well past the usual
    /// change of scene, so staying in the hunt scene shows that the controller is what leaves it.
    /// </summary>
    [Fact]
    public void With_no_controller_the_outcome_is_stored_and_the_level_goes_on()
    {
        var (host, rig) = Start(0, withController: false);

        rig.Manager.Killed_Status();
        rig.Manager.GameOver();
        host.RunFor(10f);

        Assert.Equal(SavedKeys.GameOver, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.False(rig.Controller.FailDialouge.ActiveSelf);
        Assert.Equal(HuntFixture.SceneName, host.SceneName);
    }

    [Fact]
    public void Game_over_runs_its_timeline_death_view_message_fade_and_result()
    {
        var (host, rig) = Start(1);
        ScreenEffects fx = host.Runtime.Effects;
        // Taken before the message, so every time below is measured from the moment of death.
        double dead = host.Now();

        rig.Manager.SceneObject.SendMessage("GameOver");
        Assert.False(rig.Controller.MainCanves.ActiveSelf);
        Assert.False(rig.Controller.GeneralCanvas.ActiveSelf);
        Assert.True(rig.PlayerDeath.ActiveSelf);
        Assert.True(fx.HasFadeLayer);
        // The view starts almost opaque and clears from there; the range allows for the little
        // that fades during this one frame.
        host.Step();
        Assert.InRange(fx.FadeAlpha, 0.95f, 1f);

        // LevelEnd is empty until the message appears, so its first non-empty value marks that
        // moment, 2.4 seconds after death, when the opening fade has fully cleared.
        host.RunUntil(() => host.Store.GetString(SavedKeys.LevelEnd) != "", 10f);
        Assert.Equal(2.4, host.Now() - dead, 2);
        Assert.Equal(SavedKeys.GameOver, host.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0f, fx.FadeAlpha);
        Assert.Equal("You Lost Life!!!!", rig.Controller.FailLabel.Text);
        Assert.Contains("over", host.Log.Entries);

        // Alpha was 0 at 2.4 seconds, so the first value above 0 is the start of the closing fade
        // at about 4.0, roughly 0.4 seconds before the result scene loads.
        host.RunUntil(() => fx.FadeAlpha > 0f, 10f);
        Assert.Equal(4.0, host.Now() - dead, 1);

        host.RunUntil(() => host.SceneName == SceneNames.LevelComplete, 10f);
        Assert.Equal(4.4, host.Now() - dead, 1);
        Assert.Equal(SavedKeys.GameOver, host.Store.GetString(SavedKeys.LevelEnd));
    }

    /// <summary>
    /// Two kills bring the count to 2 of 3, then the third kill and the death arrive in the same
    /// frame. Because the win comes first it must survive the whole game-over timeline, so the
    /// outcome is read only after the result scene has loaded.
    /// </summary>
    [Fact]
    public void A_kill_that_reaches_the_target_as_the_hunter_dies_still_wins()
    {
        var (host, rig) = Start(1);
        rig.Manager.Killed_Status();
        rig.Manager.Killed_Status();

        rig.Manager.Killed_Status();
        rig.Manager.GameOver();
        host.RunUntil(() => host.SceneName == SceneNames.LevelComplete, 10f);

        Assert.Equal(SavedKeys.Complete, host.Store.GetString(SavedKeys.LevelEnd));
    }

    [Fact]
    public void Game_over_in_the_real_scene_hides_the_hud_the_player_was_using()
    {
        var hunt = new HuntDriver(level: 1);
        hunt.Host.Step();
        hunt.Begin();
        hunt.Host.Step();
        LevelManager manager = hunt.Counter;
        SceneObject controls = hunt.Host.Find("MainCanves");
        SceneObject general = hunt.Host.Find("GeneralCanvas");
        // Checks identity first: if the manager held other canvases, hiding them would leave the
        // player's own controls on screen.
        Assert.Same(controls, manager.MainCanvas);
        Assert.Same(general, manager.GeneralCanvas);
        Assert.True(controls.ActiveSelf);
        Assert.True(general.ActiveSelf);

        // As the hunter's health does when the bar runs out.
        manager.SceneObject.SendMessage(HuntMessages.GameOver);
        hunt.Host.Step();

        Assert.False(controls.ActiveSelf);
        Assert.False(general.ActiveSelf);
        Assert.True(manager.PlayerDeath!.ActiveSelf);
    }
}
