/*
 * Checks single rules of the dive: what a reached point does, how bites wear the bar down to
 * death, the pause between bites, the camera switch and the rise to the surface. The point test
 * builds a tiny scene with a diver drifting into a trigger; the others use the real scene through
 * ScubaDriver. The shark tests set the diver's position before each step to force or avoid a bite,
 * because the sharks keep swimming. The health bar's X scale serves as the measure of health
 * throughout.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The dive's scripts on small fixtures: the points, the bite gate, the camera switch and the rise request.</summary>
public sealed class ScubaRulesTests
{
    /// <summary>
    /// Sits on an object with the game controller's name and records which messages arrive there,
    /// so the test can tell what the point sent.
    /// </summary>
    private sealed class ControllerStub : Script
    {
        public readonly List<string> Heard = new();
        public void NextObjective_Message_Display() => Heard.Add(PlayMessages.NextObjective_Message_Display);
        public void LevelCompleted() => Heard.Add(PlayMessages.LevelCompleted);
    }

    /// <summary>
    /// Three rules cover the rows, all for the diver alone: the next point and its message need
    /// hasNext, completion needs last, and the diver stops if the point is last or has no next.
    /// </summary>
    [Theory]
    [InlineData("Player", true, false, true, false, false)]  // a middle point: the next shows, the message goes
    [InlineData("Player", false, true, false, true, true)]   // the last point: the diver stops, the level completes
    [InlineData("Player", true, true, true, true, true)]     // both: next shown, message, and completed
    [InlineData("Player", false, false, false, true, false)] // neither: the diver stops, nothing completes
    [InlineData("Untagged", true, true, false, false, false)] // not the diver: nothing at all
    public void A_point_reached(string tag, bool hasNext, bool last, bool nextShown, bool diverStopped, bool completed)
    {
        SceneObject point = null!, next = null!, diver = null!;
        ControllerStub controller = null!;
        HeadlessHost host = HuntFixture.Host(scene =>
        {
            controller = scene.CreateObject(LevelObjectives.GameControllerName).AddComponent(new ControllerStub());
            next = scene.CreateObject("Next");
            next.SetActive(false);
            point = scene.CreateObject("Point");
            point.AddComponent(new MeshRenderer());
            point.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
            point.AddChild("Beam");
            point.AddComponent(new LevelObjectives { NextTarget = hasNext ? next : null, isLatTraget = last });
            diver = scene.CreateObject("Diver");
            diver.Tag = tag;
            diver.Position = new Vector3(0f, 0f, -5f);
            diver.AddComponent(new SphereCollider { Radius = 0.5f });
            // The sphere's front starts at z -4.5 and the box begins at -1, so 5 m/s closes the
            // 3.5 m gap in 0.7 seconds, well within the 1.2 that are run.
            diver.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(0f, 0f, 5f) });
        });
        host.RunFor(1.2f);

        bool reached = tag == Tags.Player;
        Assert.Equal(nextShown, next.ActiveSelf);
        // Stopping shows as a kinematic body, which its velocity no longer carries on.
        Assert.Equal(diverStopped, diver.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(!reached, point.GetComponent<MeshRenderer>()!.Enabled);
        // With its collider off, a reached point cannot be triggered a second time.
        Assert.Equal(!reached, point.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(!reached, point.GetChild(0)!.ActiveSelf);
        Assert.Equal(hasNext && reached, controller.Heard.Contains(PlayMessages.NextObjective_Message_Display));
        Assert.Equal(completed, controller.Heard.Contains(PlayMessages.LevelCompleted));
    }

    /// <summary>
    /// A bite takes 0.2 while the bar is above 0.1 and kills otherwise. From 1 the bar goes 0.8,
    /// 0.6, 0.4, 0.2, 0: five bites, and the sixth kills. At 0.1 the first one does.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0.1f, 0)]
    // 0.3 less one step is a hair above 0.1 in single precision: one more bite is survived.
    [InlineData(0.3f, 2)]
    public void Bites_shrink_the_bar_until_the_one_that_kills(float startBar, int biteBeforeDeath)
    {
        var play = new ScubaDriver(1);
        play.Begin();
        SceneObject bar = play.HealthBar;
        // Sets the health itself: the next bite works from this scale.
        bar.LocalScale = new Vector3(startBar, 1f, 1f);
        SceneObject shark = play.Host.Find("LevelActivator/Level1/Sharks/Shark1");
        int bites = 0;
        double last = -10;
        while (!play.Host.Log.Contains("playerDie") && play.Now < 120)
        {
            float before = bar.LocalScale.X;
            // Waits 6 m above the shark until 1.3 seconds after the last bite, so that each bite
            // falls outside the gate and counts.
            play.Diver.Position = play.Now - last > 1.3 ? shark.Position + shark.Forward * 2.2f : shark.Position + Vector3.UnitY * 6f;
            play.Host.Step();
            // Counts changes of the bar, so the killing bite, which leaves it as it is, is not
            // included.
            if (bar.LocalScale.X != before) { bites++; last = play.Now; }
        }
        Assert.Equal(biteBeforeDeath, bites);
        Assert.True(play.Host.Find("ScubaDeath").ActiveSelf);
        Assert.False(play.Host.Find("MainCanves").ActiveSelf);
        Assert.False(play.Host.Find("GeneralCanvas").ActiveSelf);
        // Death also hides the diver's first child and the second child of its parent, so indices
        // matter here: reordering those children breaks the test.
        Assert.False(play.Diver.GetChild(0)!.ActiveSelf);
        Assert.False(play.Diver.Parent!.GetChild(1)!.ActiveSelf);
    }

    [Fact]
    public void A_second_shark_within_the_gate_does_no_harm_and_swims_on()
    {
        var play = new ScubaDriver(3);
        play.Begin();
        SceneObject bar = play.HealthBar;
        SceneObject first = play.Host.Find("LevelActivator/Level3/Sharks/Shark1");
        SceneObject second = play.Host.Find("LevelActivator/Level3/Sharks/Shark2");
        // The condition moves the diver before each check, keeping it 2.2 m ahead of the swimming
        // shark until the first bite lands.
        play.Host.RunUntil(() => { play.Diver.Position = first.Position + first.Forward * 2.2f; return bar.LocalScale.X < 1f; }, 20f);
        Assert.Equal(0.8f, bar.LocalScale.X, 3);
        // Within the second, the other shark swims into the diver: no bite, no stop.
        play.Diver.Position = second.Position + second.Forward * 2.2f;
        // Six frames are long enough to meet the second shark and still well inside the gate.
        play.Host.Step(6);
        Assert.Equal(0.8f, bar.LocalScale.X, 3);
        Assert.False(second.GetComponent<PathMover>()!.IsPaused);
    }

    [Fact]
    public void V_switches_cameras_and_the_input_and_surfaces_the_outgoing_look()
    {
        var play = new ScubaDriver(1);
        play.Begin();
        // Lets the camera behind the diver take on its underwater look, so there is something to
        // undo.
        play.Host.Step(10);
        var cameras = play.Diver.Parent!.GetComponent<CameraManager>()!;
        var follow = cameras.primaryCamera!.GetComponent<CameraUnderwater>()!;
        Assert.True(follow.IsUnderwater);
        Assert.True(play.Host.Find("WaterBg").ActiveSelf);

        play.Host.Key(Key.V, true);
        play.Host.Step();
        play.Host.Key(Key.V, false);
        Assert.Same(cameras.secondaryCamera, cameras.activeCamera);
        Assert.Equal(CameraInput.FirstPersonCamera, cameras.currentCameraInput);
        // Checked in the very frame of the switch: the outgoing camera has to give up its look and
        // its water level before the mask camera sets its own, or the two would mix.
        Assert.False(follow.IsUnderwater);
        Assert.Equal(CameraUnderwater.NoWater, follow.WaterLevel);

        play.Host.Step(5);
        Assert.False(play.Diver.GetComponent<ThirdPersonSwimmerController>()!.isThirdPersonInput);
        // The mask camera sets its own look on its next frames.
        Assert.True(cameras.secondaryCamera!.GetComponent<CameraUnderwater>()!.IsUnderwater);
        Assert.Same(cameras.secondaryCamera, play.Host.Scene.MainCamera);
    }

    [Fact]
    public void A_held_up_button_rises_to_the_surface_and_no_further()
    {
        var play = new ScubaDriver(1);
        play.Begin();
        play.Host.Hold("UpButton");
        // Long enough to reach the surface with UP still held, so the limit is tested under
        // constant pressure.
        play.Host.RunFor(4f);
        var motor = play.Diver.GetComponent<SwimmingMotor>()!;
        Assert.True(motor.AtSurface);
        Assert.True(play.Diver.Position.Y < 0f);
        // Released first, or UP and DOWN would both be held.
        play.Host.Release("UpButton");
        play.Host.Hold("DownButton");
        play.Host.RunFor(1f);
        // Being at the surface does not hold the diver there: a second of DOWN takes it more than
        // a metre under.
        Assert.True(play.Diver.Position.Y < -1f);
    }
}
