using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>Shark levels from the objective to the result screen, on the real scene with desktop input.</summary>
public sealed class SharkPlaythroughTests
{
    [Fact]
    public void Level_one_is_won_by_a_catch_with_its_cut()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        // Right under the first swimmer, jaws first: rising meets it before it can swim off.
        SceneObject swimmer = play.Level(1).FindChild(SharkLevels.SwimmerName)!;
        Vector3 under = swimmer.Position - play.Shark.Forward * 0.75f;
        play.PlaceShark(new Vector3(under.X, -2.2f, under.Z));
        play.Host.Key(SharkHud.UpKey, true);
        Assert.True(play.Host.RunUntil(() => play.Counter(1).Kills == 1, 4f), "no catch while rising under the swimmer");
        play.Host.Key(SharkHud.UpKey, false);
        play.Host.Step();

        // The cut: the shark camera on the jaws, the swimmer held there with a puff of blood, the controls gone.
        Assert.True(play.Host.Find("SharkPlayer/Camera").ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCamera")!.ActiveSelf);
        Assert.True(play.Host.Find("SharkPlayer/SharkModel/Swimmer").ActiveSelf);
        Assert.True(play.Host.Find("SharkPlayer/SharkModel/Swimmer/Blood").ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCanves")!.ActiveSelf);
        Assert.False(play.Player.Enabled);
        Assert.Equal(1, play.Host.Platform.Vibrations);
        Assert.Equal(Tags.Untagged, swimmer.Tag);
        Assert.Equal("1", play.Host.Scene.FindIncludingInactive("Total_Killed")!.GetComponent<TextLabel>()!.Text);

        // The second flash and the scream at 1 s; the level ends 3.4 s after the catch, before the view comes back.
        play.Host.RunFor(1.1f);
        Assert.Equal("Scream", play.Host.Runtime.Audio.LastClipName);
        Assert.True(play.Host.RunUntil(() => play.Finished, 3f));
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: true);
    }

    [Fact]
    public void The_eighth_counted_sting_from_a_full_bar_fails_the_level()
    {
        var play = new SharkDriver(level: 2);
        play.Begin();
        SceneObject jelly = play.Level(2).FindChild("Jellyfish")!;
        jelly.GetComponent<PathMover>()!.Pause();
        Vector3 away = play.Shark.Position + new Vector3(0f, 0f, -20f);

        for (int hit = 1; hit <= 8; hit++)
        {
            // Each sting is a new touch after the 1 s gate has opened again.
            jelly.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 0.9f));
            play.Host.Step(3);
            jelly.Position = away;
            play.Host.RunFor(1.1f);
            if (hit < 8) Assert.False(play.Host.Scene.FindIncludingInactive("FailDialouge")!.ActiveSelf, $"failed at hit {hit}");
            if (hit == 7) Assert.InRange(play.HealthBar.LocalScale.X, -0.06f, -0.04f);
        }
        Assert.True(play.Host.Find("FailDialouge").ActiveSelf);
        Assert.Contains("playerDie", play.Host.Log.Entries);
        Assert.True(play.Host.RunUntil(() => play.Finished, 2.5f));
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        ResultScreen.AssertShown(play.Host, won: false);
    }

    [Fact]
    public void Stings_count_once_a_second_and_a_lingering_jellyfish_once()
    {
        var play = new SharkDriver(level: 5);
        play.Begin();
        SceneObject level = play.Level(5);
        var jellies = new List<SceneObject>();
        for (int i = 0; i < level.ChildCount; i++)
            if (level.GetChild(i)!.Name == "Jellyfish") jellies.Add(level.GetChild(i)!);
        foreach (SceneObject jelly in jellies) jelly.GetComponent<PathMover>()!.Pause();

        // Two at once are one sting; staying in touch for three seconds adds none.
        foreach (SceneObject jelly in jellies) jelly.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 0.9f));
        play.Host.RunFor(3f);
        Assert.Equal(0.85f, play.HealthBar.LocalScale.X, 4);
    }

    [Fact]
    public void Time_up_ends_the_level_lost_by_time()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        // Level 1 has two minutes; the clock reads 0 : 0 a little before.
        Assert.True(play.Host.RunUntil(() => play.Store.GetInt(SavedKeys.TimeUp) == 1, 121f));
        play.Host.Step();
        Assert.True(play.Host.Find("FailDialouge").ActiveSelf);
        Assert.Equal(Timer.TimeUpMessage, play.Host.Find("DialogueCanvas/FailDialouge/Panel/Message").GetComponent<TextLabel>()!.Text);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCanves")!.ActiveSelf);
        Assert.True(play.Host.RunUntil(() => play.Finished, 2.2f));
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, play.Store.GetInt(SavedKeys.TimeUp));
        ResultScreen.AssertShown(play.Host, won: false, timeUp: true);
    }
}
