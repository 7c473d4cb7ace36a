using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>Boats with divers on the real scene: the ram, its aftermath and the level won by two of them.</summary>
public sealed class SharkBoatTests
{
    private static List<SceneObject> Boats(SharkDriver play, int level) => Boats(play.Level(level));

    private static List<SceneObject> Boats(SceneObject level)
    {
        SceneObject fleet = level.FindChild(BoatLEvel.FleetName)!;
        var boats = new List<SceneObject>();
        for (int i = 0; i < fleet.ChildCount; i++) boats.Add(fleet.GetChild(i)!);
        return boats;
    }

    // Stops the boat and brings the shark up under it with the up key, as a player would.
    private static void RamFromBelow(SharkDriver play, SceneObject boat)
    {
        boat.GetComponent<PathMover>()!.Pause();
        play.PlaceShark(new Vector3(boat.Position.X, -2.2f, boat.Position.Z) - play.Shark.Forward * 0.8f);
        play.Host.Key(SharkHud.UpKey, true);
        Assert.True(play.Host.RunUntil(() => boat.Tag == Tags.Untagged, 3f), "the shark came up without ramming the boat");
        play.Host.Key(SharkHud.UpKey, false);
    }

    [Fact]
    public void Level_three_is_won_by_two_boat_attacks_with_their_aftermath()
    {
        var play = new SharkDriver(level: 3);
        play.Begin();
        List<SceneObject> boats = Boats(play, 3);
        Assert.Equal(3, boats.Count);
        Assert.Equal("2", play.Host.Scene.FindIncludingInactive("Target_text")!.GetComponent<TextLabel>()!.Text);

        SceneObject first = boats[0];
        SceneObject aftermath = first.FindChild(SharkBoats.AftermathName)!;
        var boat = first.GetComponent<BoatLEvel>()!;
        RamFromBelow(play, first);
        play.Host.Step();

        // The ram: the boat's parts gone, the aftermath and its camera up, the kill counted, steering and controls off.
        Assert.True(aftermath.ActiveSelf);
        Assert.False(first.FindChild(SharkBoats.HullName)!.ActiveSelf);
        Assert.False(first.FindChild(SharkBoats.SeatedDiverName)!.ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCamera")!.ActiveSelf);
        Assert.Same(aftermath.FindChild(SharkBoats.AftermathCameraName)!.GetComponent<Camera>(), play.Host.Scene.MainCamera);
        Assert.Equal(1, play.Counter(3).Kills);
        Assert.False(play.Player.Enabled);
        Assert.False(play.Host.Scene.FindIncludingInactive("MainCanves")!.ActiveSelf);
        Assert.Equal(1, play.Host.Platform.Vibrations);
        Assert.Same(play.Model, boat.Attacker);

        // 0.9 s: the diver's back roll and the splash; 1.5 s: the shark stops at him; 2.5 s: the scream.
        SceneObject scuba = aftermath.FindChild(SharkBoats.ScubaName)!;
        play.Host.RunFor(1.0f);
        Assert.True(scuba.GetComponent<Animator>()!.GetBool(BoatLEvel.SeatDive));
        Assert.Equal("Splash", play.Host.Runtime.Audio.LastClipName);
        Assert.False(aftermath.FindChild(SharkBoats.AttackSharkName)!.GetComponent<PathMover>()!.IsPaused);
        play.Host.RunFor(0.6f);
        Assert.True(aftermath.FindChild(SharkBoats.AttackSharkName)!.GetComponent<PathMover>()!.IsPaused);
        play.Host.RunFor(1.0f);
        Assert.Equal("Scream", play.Host.Runtime.Audio.LastClipName);

        // 4 s: the view, the steering and the controls are back; boat and aftermath are gone.
        play.Host.RunFor(1.5f);
        Assert.True(first.IsDestroyed);
        Assert.True(aftermath.IsDestroyed);
        Assert.True(play.Host.Find("MainCamera").ActiveSelf);
        Assert.True(play.Player.Enabled);
        Assert.True(play.Host.Find("MainCanves").ActiveSelf);

        // The second boat meets the target: the result comes 3.4 s later, before that boat's 4 s restore.
        RamFromBelow(play, boats[1]);
        Assert.Equal(2, play.Counter(3).Kills);
        Assert.True(play.Host.RunUntil(() => play.Finished, 3.6f));
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        ResultScreen.AssertShown(play.Host, won: true);
    }

    [Fact]
    public void A_boat_counts_once_and_only_for_the_players_shark()
    {
        var play = new SharkDriver(level: 3);
        play.Begin();
        SceneObject boat = Boats(play, 3)[0];
        boat.GetComponent<PathMover>()!.Pause();
        // A stinger drifting into the boat does nothing.
        SceneObject jelly = play.Level(3).FindChild("Jellyfish")!;
        jelly.GetComponent<PathMover>()!.Pause();
        jelly.Position = boat.Position + new Vector3(0f, -0.6f, 0f);
        play.Host.Step(5);
        Assert.Equal(Tags.Targets, boat.Tag);
        Assert.Equal(0, play.Counter(3).Kills);

        jelly.Position = new Vector3(60f, -3f, 40f);
        RamFromBelow(play, boat);
        // Staying against it, and touching it again, adds nothing.
        play.PlaceShark(play.Shark.Position + new Vector3(0f, -3f, 0f));
        play.Host.Step(5);
        play.PlaceShark(new Vector3(boat.Position.X, -0.3f, boat.Position.Z));
        play.Host.Step(5);
        Assert.Equal(1, play.Counter(3).Kills);
    }

    [Fact]
    public void Without_an_audio_source_on_the_root_every_sound_is_skipped_and_the_rest_runs()
    {
        var play = new SharkDriver(level: 3);
        play.Begin();
        // The level group moved under a root of its own that carries no audio source.
        SceneObject level = play.Level(3);
        SharkSimLevelManager counter = play.Counter(3);
        level.SetParent(play.Host.Scene.CreateObject("QuietWater"));
        SceneObject boat = Boats(level)[0];
        SceneObject aftermath = boat.FindChild(SharkBoats.AftermathName)!;
        // No empty aftermath either: with none set the attack still runs and nothing extra goes at 4 s.
        SceneObject other = Boats(level)[1];
        other.GetComponent<BoatLEvel>()!.NextAnimation = null;

        var heard = new List<string>();
        RamFromBelow(play, boat);
        Assert.NotEqual("Bite", play.Host.Runtime.Audio.LastClipName);
        for (int frame = 0; frame < 252; frame++)
        {
            int before = play.Host.Runtime.Audio.PlayCount;
            play.Host.Step();
            if (play.Host.Runtime.Audio.PlayCount != before) heard.Add(play.Host.Runtime.Audio.LastClipName!);
        }
        Assert.DoesNotContain("Bite", heard);
        Assert.DoesNotContain("Splash", heard);
        Assert.DoesNotContain("Scream", heard);
        Assert.True(boat.IsDestroyed && aftermath.IsDestroyed);
        Assert.True(play.Player.Enabled);

        SceneObject otherAftermath = other.FindChild(SharkBoats.AftermathName)!;
        RamFromBelow(play, other);
        Assert.False(otherAftermath.ActiveSelf);
        Assert.Equal(2, counter.Kills);
    }

    [Fact]
    public void A_cruising_boat_raises_its_engines_pitch_with_its_speed()
    {
        var play = new SharkDriver(level: 3);
        play.Begin();
        SceneObject boat = Boats(play, 3)[0];
        play.Host.RunFor(1f);
        float speed = boat.GetComponent<PathMover>()!.Speed;
        AudioSource engine = boat.FindChild(SharkBoats.EngineName)!.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f + speed / 8f * 0.5f, engine.Pitch, 2);
        boat.GetComponent<PathMover>()!.Pause();
        play.Host.Step(2);
        Assert.Equal(0.5f, engine.Pitch, 3);
    }
}
