using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>Fights with hungry sharks on the real scene: the bites both ways, the kill, the hint, the loss.</summary>
public sealed class SharkFightTests
{
    private static List<SceneObject> Hungry(SharkDriver play, int level)
    {
        var sharks = new List<SceneObject>();
        SceneObject group = play.Level(level);
        for (int i = 0; i < group.ChildCount; i++)
            if (group.GetChild(i)!.Name == SharkFights.Name) sharks.Add(group.GetChild(i)!);
        return sharks;
    }

    // Degrees away from level, either way round.
    private static float Off(float degrees) => MathF.Abs(MathF.IEEERemainder(degrees, 360f));

    private static SceneObject Bar(SceneObject shark) => shark.FindChild(SharkFights.BarName)!.FindChild("Fill")!.FindChild(SharkFights.FillName)!;

    // The hungry shark stopped just ahead of the jaws (a test set-up), so the two touch from the next step.
    private static void Touch(SharkDriver play, SceneObject hungry)
    {
        hungry.GetComponent<PathMover>()!.Pause();
        hungry.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 1.6f));
    }

    private static void Bite(SharkDriver play)
    {
        play.Host.Key(SharkHud.AttackKey, true);
        play.Host.Step(6);
        play.Host.Key(SharkHud.AttackKey, false);
        play.Host.Step(6);
    }

    [Fact]
    public void Nine_bites_leave_a_hungry_shark_just_under_a_tenth_and_the_tenth_kills_it()
    {
        var play = new SharkDriver(level: 4);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        List<SceneObject> sharks = Hungry(play, 4);
        SceneObject hungry = sharks[0];
        Touch(play, hungry);
        play.Host.Step(3);
        for (int i = 0; i < 9; i++)
        {
            Bite(play);
            play.Host.RunFor(0.7f);
        }
        Assert.Equal(0.09999993f, Bar(hungry).LocalScale.X);
        Assert.Equal(Tags.Targets, hungry.Tag);
        Vector3 before = hungry.Position;
        int flashes = play.Host.Runtime.Effects.FlashCount;

        Bite(play);
        Assert.Equal(Tags.Untagged, hungry.Tag);
        Assert.Equal(1, play.Counter(4).Kills);
        Assert.True(play.Host.Runtime.Effects.FlashCount > flashes, "no blood over the view at the kill");
        Assert.InRange(Vector3.Distance(before, hungry.Position), 0.1f, 0.12f);
        Assert.True(hungry.Position.Y < before.Y, "a killed shark sinks");
        Assert.True(play.Controller.DecreaseHealths, "the killing bite stays pending");
        play.Host.RunFor(0.25f);
        Assert.True(hungry.IsDestroyed);

        // The pending bite from the kill lands on the next shark at the first touch, with no new press.
        SceneObject second = sharks[1];
        Touch(play, second);
        play.Host.Step(3);
        Assert.Equal(0.9f, Bar(second).LocalScale.X, 5);
        Assert.False(play.Controller.DecreaseHealths);
    }

    [Fact]
    public void A_long_fight_wears_the_player_down_in_thirty_one_bites_and_the_next_loses()
    {
        var play = new SharkDriver(level: 8);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        SceneObject hungry = Hungry(play, 8)[0];
        Touch(play, hungry);
        Assert.True(play.Host.RunUntil(() => play.HealthBar.LocalScale.X < 1f, 0.5f));
        // One bite a second while the contact lasts: 31 of them in a little over 30 s.
        int bites = 1;
        float last = play.HealthBar.LocalScale.X;
        for (int frame = 0; frame < 60 * 31; frame++)
        {
            play.Host.Step();
            if (play.HealthBar.LocalScale.X != last) { bites++; last = play.HealthBar.LocalScale.X; }
        }
        Assert.Equal(31, bites);
        Assert.Equal(0.07f, play.HealthBar.LocalScale.X, 5);
        Assert.False(play.Host.Find("FailDialouge").ActiveSelf);

        Assert.True(play.Host.RunUntil(() => play.Host.Find("FailDialouge").ActiveSelf, 1.1f));
        Assert.Equal(0.07f, play.HealthBar.LocalScale.X, 5);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCanves")!.ActiveSelf);
        Assert.True(play.Host.RunUntil(() => play.Finished, 2.2f));
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        ResultScreen.AssertShown(play.Host, won: false);
    }

    [Fact]
    public void The_single_precision_steps_land_where_the_game_always_had_them()
    {
        float player = 1f;
        for (int i = 0; i < 31; i++) player -= SharkFight.BiteOnPlayer;
        Assert.True(player > 0.069f && player < SharkFight.Threshold);
        float hungry = 1f;
        for (int i = 0; i < 9; i++) hungry -= SharkFight.BiteOnShark;
        Assert.Equal(0.09999993f, hungry);
        Assert.True(hungry < SharkFight.Threshold);
    }

    [Fact]
    public void The_hint_shows_in_the_first_fight_ever_and_never_again()
    {
        var play = new SharkDriver(level: 4);
        play.Begin();
        SceneObject hint = play.Host.Scene.FindIncludingInactive("SharkHelp")!;
        Assert.False(hint.ActiveSelf);
        Touch(play, Hungry(play, 4)[0]);
        play.Host.Step(3);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, play.Store.GetInt(SavedKeys.SharkHelp));
        // Its own key closes it, and further fights leave it closed.
        play.Host.Key(SharkHud.HintCloseKey, true);
        play.Host.Step(6);
        play.Host.Key(SharkHud.HintCloseKey, false);
        play.Host.Step();
        Assert.False(hint.ActiveSelf);
        play.Host.RunFor(1f);
        Assert.False(hint.ActiveSelf);

        var later = new SharkDriver(level: 8);
        later.Store.SetInt(SavedKeys.SharkHelp, 1);
        later.Begin();
        Touch(later, Hungry(later, 8)[0]);
        later.Host.Step(3);
        Assert.False(later.Host.Scene.FindIncludingInactive("SharkHelp")!.ActiveSelf);
    }

    [Theory]
    // Where the player's shark waits off the hungry shark: metres to its right and ahead of it (negative: behind),
    // and the way the player faces (degrees off the hungry shark's heading). It comes at the jaws from any side.
    [InlineData(0f, 7f, 180f)]
    [InlineData(6f, -3f, 0f)]
    [InlineData(-4f, -6f, 90f)]
    [InlineData(0f, 8f, 0f)]
    public void A_hungry_shark_near_the_player_leaves_its_patrol_and_comes_to_fight(float right, float ahead, float facing)
    {
        var play = new SharkDriver(level: 4);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        List<SceneObject> sharks = Hungry(play, 4);
        SceneObject hungry = sharks[0];
        // The other one far off and still, out of the way.
        sharks[1].GetComponent<PathMover>()!.Pause();
        sharks[1].GetComponent<HungryCharge>()!.Enabled = false;
        sharks[1].Position = new Vector3(80f, -3f, 80f);
        play.PlaceShark(hungry.Position + hungry.Right * right + hungry.Forward * ahead);
        play.Shark.EulerAngles = new Vector3(0f, hungry.EulerAngles.Y + facing, 0f);
        Vector3 waits = play.Shark.Position;
        Assert.True(play.Host.RunUntil(() => Vector3.Distance(hungry.Position, play.Shark.Position) < 2.2f, 6f),
            $"it never came: at {hungry.Position}, the player at {play.Shark.Position}");
        Assert.True(hungry.GetComponent<PathMover>()!.IsPaused);
        play.Host.Step(30);
        // It came to the player and did not shove it along.
        Assert.True(Vector3.Distance(waits, play.Shark.Position) < 0.5f, $"the player was pushed to {play.Shark.Position}");
        // At the jaws or at the tail, the player's bite lands.
        Bite(play);
        Assert.True(Bar(hungry).LocalScale.X < 1f);
    }

    [Fact]
    public void A_hungry_shark_far_from_the_player_keeps_its_patrol()
    {
        var play = new SharkDriver(level: 4);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        play.PlaceShark(new Vector3(0f, -2f, 60f));
        play.Host.RunFor(3f);
        foreach (SceneObject hungry in Hungry(play, 4))
        {
            Assert.False(hungry.GetComponent<HungryCharge>()!.IsCharging);
            Assert.False(hungry.GetComponent<PathMover>()!.IsPaused);
        }
    }

    [Fact]
    public void Breaking_off_sends_the_hungry_shark_on_its_way_level_again()
    {
        var play = new SharkDriver(level: 4);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        SceneObject hungry = Hungry(play, 4)[0];
        // Touching from below: it turns nose down to face the player.
        hungry.GetComponent<PathMover>()!.Pause();
        hungry.Position = play.Model.TransformPoint(new Vector3(0f, 1.1f, 1.0f));
        hungry.GetComponent<PathMover>()!.Resume();
        play.Host.Step(3);
        Assert.True(hungry.GetComponent<PathMover>()!.IsPaused);
        Assert.True(Off(hungry.LocalEulerAngles.X) > 5f, "it did not turn on the player");

        play.PlaceShark(play.Shark.Position + new Vector3(0f, -6f, -10f));
        play.Host.Step(3);
        Assert.False(hungry.GetComponent<PathMover>()!.IsPaused);
        // Levelled as it lets go; its path then tilts it no more than its gentle rise and fall.
        Assert.InRange(Off(hungry.LocalEulerAngles.X), 0f, 3f);
        Assert.InRange(Off(hungry.LocalEulerAngles.Z), 0f, 3f);
        Assert.Contains("colliding", play.Host.Log.Entries);
    }

    [Fact]
    public void Level_four_is_won_by_killing_two_hungry_sharks_with_the_victory_text()
    {
        var play = new SharkDriver(level: 4);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        List<SceneObject> sharks = Hungry(play, 4);
        Assert.Equal(2, sharks.Count);
        foreach (SceneObject hungry in sharks)
        {
            Touch(play, hungry);
            play.Host.Step(3);
            for (int i = 0; i < 12 && hungry.Tag == Tags.Targets; i++)
            {
                Bite(play);
                play.Host.RunFor(0.7f);
            }
            Assert.Equal(Tags.Untagged, hungry.Tag);
        }
        Assert.Equal(GameController_Basic.VictoryText,
            play.Host.Find("DialogueCanvas/FailDialouge/Panel/Message").GetComponent<TextLabel>()!.Text);
        Assert.True(play.Host.RunUntil(() => play.Finished, 3.6f));
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        ResultScreen.AssertShown(play.Host, won: true);
    }
}
