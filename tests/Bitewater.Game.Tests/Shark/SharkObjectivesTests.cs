/*
 * Checks the rules of winning on the real scene: what each level asks for, how kills are counted
 * and when the level ends, and how prey behave before and during a catch. Some tests call
 * Killed_Status on the level's counter to reach an ending without a hunt, while others place the
 * shark by hand and let the scene's own contacts do the work. Timing matters throughout, because a
 * catch and an ending both run over several seconds of game time after the kill that starts them.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Shark;

/// <summary>Each level's target and sentence, the kill count and the prey's catch rules, on the real scene.</summary>
public sealed class SharkObjectivesTests
{
    [Theory]
    [InlineData(1, 1, "     Humans are Swimming!!!\nKill 1 of them before they escape!")]
    [InlineData(2, 2, "     Dolphins are Swimming!!!\nEat 2 Dolphins to Stay Alive!")]
    [InlineData(3, 2, "     Scuba Divers are on Boat!!!\nAttack on 2 Boats & Kill Divers!")]
    [InlineData(4, 2, "     Fight with Hungry Sharks!!!\nAttack on 2 Sharks & Kill them!")]
    [InlineData(5, 4, "     Scuba Divers are Swimming!!!\nKill 4 Divers before they escape!")]
    [InlineData(6, 5, SharkSimLevelManager.FixedSentence)]
    [InlineData(7, 3, "     Scuba Divers are on Boat!!!\nAttack on 3 Boats & Kill Divers!")]
    [InlineData(8, 3, "     Fight with Hungry Sharks!!!\nAttack on 3 Sharks & Kill them!")]
    [InlineData(9, 7, SharkSimLevelManager.FixedSentence)]
    [InlineData(10, 4, "     Dolphins are Swimming!!!\nEat 4 of them to Stay Alive!")]
    public void Each_level_shows_its_target_and_sentence(int level, int target, string sentence)
    {
        // Begin is not called, so the texts are read as the level opens, with the objective
        // dialogue still up.
        var play = new SharkDriver(level);
        Assert.Equal(target, play.Counter(level).TargetCount);
        Assert.Equal(sentence, play.Host.Find("ObjectiveText").GetComponent<TextLabel>()!.Text);
        Assert.Equal(target.ToString(), play.Host.Find("Target_text").GetComponent<TextLabel>()!.Text);
        // Exactly one of the ten level groups may be active, or another level's quarry would be in
        // the water too.
        for (int other = 1; other <= 10; other++)
            Assert.Equal(other == level, play.Level(other).ActiveSelf);
    }

    [Fact]
    public void Two_kills_on_the_last_target_both_count_and_the_first_ending_wins()
    {
        var play = new SharkDriver(level: 2);
        play.Begin();
        SharkSimLevelManager counter = play.Counter(2);
        // Three kills against a target of 2, with no frame between them. The count runs on past
        // the target to 3, but the extra kill must not start a second ending or change the result.
        counter.Killed_Status();
        counter.Killed_Status();
        counter.Killed_Status();
        Assert.Equal("3", play.Host.Find("Total_Killed").GetComponent<TextLabel>()!.Text);
        Assert.False(play.Host.Scene.FindIncludingInactive("Minimap")!.ActiveInHierarchy);
        // The two waits bracket the ending: not yet at 3.3 s, but there by 3.5 s after the kills.
        play.Host.RunFor(3.3f);
        Assert.False(play.Finished);
        Assert.True(play.Host.RunUntil(() => play.Finished, 0.2f));
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(5, false)]
    public void Only_the_fights_show_victory_at_once(int level, bool victory)
    {
        var play = new SharkDriver(level);
        play.Begin();
        SharkSimLevelManager counter = play.Counter(level);
        for (int i = 0; i < counter.TargetCount; i++) counter.Killed_Status();
        // Read with no frame run after the last kill, so the panel has to open within that call.
        // Despite its name, the same panel carries the victory text as well as the loss.
        Assert.Equal(victory, play.Host.Scene.FindIncludingInactive("FailDialouge")!.ActiveSelf);
        if (victory)
            Assert.Equal(GameController_Basic.VictoryText, play.Host.Find("DialogueCanvas/FailDialouge/Panel/Message").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_dolphin_is_caught_once_and_cries_its_own_cry()
    {
        var play = new SharkDriver(level: 2);
        play.Begin();
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        // Anything but the shark's body touching it changes nothing.
        SceneObject jelly = play.Level(2).FindChild("Jellyfish")!;
        jelly.Position = dolphin.Position;
        play.Host.Step(3);
        Assert.Equal(Tags.Targets, dolphin.Tag);

        // Puts the shark's root 0.9 m short of the dolphin along its own heading, so its front end
        // touches the prey.
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        Assert.True(play.Host.Find("SharkPlayer/SharkModel/Dolphin").ActiveSelf);
        // Touches the same dolphin again while the catch is still playing. The count must stay at
        // 1, so a caught animal cannot score twice.
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        // The kill's hit-pause holds the world for a blink: the 1 s step comes that much later.
        play.Host.RunFor(1.05f + play.Controller.GetComponent<HitPause>()!.Seconds);
        Assert.Equal(1, play.Counter(2).Kills);
        Assert.Equal("DolphinCry", play.Host.Runtime.Audio.LastClipName);

        // 3.5 s after the bite the view and the steering come back and the dolphin is gone.
        play.Host.RunFor(2.5f);
        // The waits add up to 1.05 + 2.5 = 3.55 s beyond the hit-pause, just past the 3.5 s at
        // which the catch lets go.
        Assert.True(dolphin.IsDestroyed);
        Assert.True(play.Player.Enabled);
        Assert.True(play.Host.Find("MainCamera").ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("SharkPlayer/Camera")!.ActiveSelf);
        Assert.Equal(Quaternion.Identity, play.Model.LocalRotation);
        Assert.True(play.Host.Find("MainCanves").ActiveSelf);
    }

    [Fact]
    public void Prey_speed_up_and_turn_away_when_the_shark_comes_close()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        SceneObject swimmer = play.Level(1).FindChild("Swimmer")!;
        PathMover path = swimmer.GetComponent<PathMover>()!;
        float calm = path.Speed;
        // Six metres ahead of the swimmer, deep enough not to touch it.
        Vector3 ahead = swimmer.Position + swimmer.Forward * 6f;
        play.PlaceShark(new Vector3(ahead.X, -3f, ahead.Z));
        play.Host.RunFor(1.5f);

        Assert.True(swimmer.GetComponent<FleeFromShark>()!.IsAlarmed);
        // The calm speed was read before the shark came near, so this measures the rise itself and
        // holds whatever the swimmer's normal speed is.
        Assert.True(path.Speed > calm * 1.5f);
        Vector3 away = swimmer.Position - play.Shark.Position;
        // A positive dot product means the heading is within 90 degrees of straight away from the
        // shark. Swimming directly at it would give a negative one.
        Assert.True(Vector3.Dot(swimmer.Forward, away) > 0f, "the swimmer still heads for the shark");
    }

    [Fact]
    public void Swimmers_swim_and_bathers_stand()
    {
        var play = new SharkDriver(level: 1);
        // Two frames are enough for the flags to be set, even with the objective dialogue still
        // open. Both flags are checked on each figure, since one with both set would pass a single
        // check.
        play.Host.Step(2);
        Animator swimmer = play.Level(1).FindChild("Swimmer")!.GetComponent<Animator>()!;
        Animator bather = play.Level(1).FindChild("Bather")!.GetComponent<Animator>()!;
        Assert.True(swimmer.GetBool(PreyAnimation.Swim));
        Assert.False(swimmer.GetBool(PreyAnimation.OnGround));
        Assert.True(bather.GetBool(PreyAnimation.OnGround));
        Assert.False(bather.GetBool(PreyAnimation.Swim));
    }
}
