/*
 * Checks that the dive can leave each state it enters: the mask view, a held UP or DOWN, the
 * pause, death and the underwater look. The tests run the real scene through ScubaDriver, press
 * keys for whole frames, and read the cameras, the diver's position and the water's renderers
 * afterwards. CameraManager holds the two cameras and says which is active, and the scene's
 * MainCamera must agree with it. Directions such as Forward are read before a swim and the
 * movement is then projected on them.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Scuba.Scenes;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>The dive's ways back out of a state: the second V, the released UP, the camera's look after surfacing.</summary>
public sealed class DiveWayBackTests
{
    /// <summary>
    /// Each half gets a frame of its own, so the game sees the key go down and come up, and a
    /// second Tap of the same key counts as a new press.
    /// </summary>
    private static void Tap(ScubaDriver play, Key key)
    {
        play.Host.Key(key, true);
        play.Host.Step();
        play.Host.Key(key, false);
        play.Host.Step();
    }

    [Fact]
    public void The_dive_starts_behind_the_diver_and_a_second_V_comes_back_there()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        CameraManager cameras = play.Cameras;
        var controller = play.Diver.GetComponent<ThirdPersonSwimmerController>()!;
        Assert.Same(cameras.primaryCamera, play.Host.Scene.MainCamera);
        Assert.False(cameras.secondaryCamera!.SceneObject.ActiveSelf);

        Tap(play, Key.V);
        Assert.Same(cameras.secondaryCamera, play.Host.Scene.MainCamera);
        Tap(play, Key.V);
        // The way back has to restore everything the first V changed: the active camera, the
        // scene's main camera, the mask camera's object, the input mode and the controller's flag.
        // One left behind would steer by the wrong view.
        Assert.Same(cameras.primaryCamera, cameras.activeCamera);
        Assert.Same(cameras.primaryCamera, play.Host.Scene.MainCamera);
        Assert.False(cameras.secondaryCamera.SceneObject.ActiveSelf);
        Assert.Equal(CameraInput.ThirdPersonCamera, cameras.currentCameraInput);
        Assert.True(controller.isThirdPersonInput);

        // Back behind the diver, W swims the way the camera looks again.
        Vector3 look = play.Host.Scene.MainCamera!.SceneObject.Forward;
        // The look without its height, scaled to length 1, so the dot product below is metres swum
        // level in that direction.
        Vector3 flat = Vector3.Normalize(new Vector3(look.X, 0f, look.Z));
        Vector3 start = play.Diver.Position;
        play.Host.Key(Key.W, true);
        play.Host.RunFor(1f);
        Vector3 moved = play.Diver.Position - start;
        Assert.True(Vector3.Dot(moved, flat) > 1f, $"moved {moved} looking {flat}");
    }

    [Fact]
    public void Behind_the_diver_D_swims_to_the_cameras_right()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Vector3 right = play.Host.Scene.MainCamera!.SceneObject.Right;
        Vector3 start = play.Diver.Position;
        play.Host.Key(Key.D, true);
        play.Host.RunFor(0.5f);
        Assert.True(Vector3.Dot(play.Diver.Position - start, right) > 0.3f, $"moved {play.Diver.Position - start}, right {right}");
    }

    [Fact]
    public void At_the_mask_W_follows_the_heading_the_mouse_gave()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Tap(play, Key.V);
        // The number of pixels that makes a quarter turn at the current sensitivity.
        play.Host.Input.MouseMove(new Vector2(90f / play.DegreesPerPixel, 0f));
        play.Host.Step(2);
        // Read after the turn; a forward from before it would be 90° off.
        Vector3 forward = play.Diver.Forward;
        Vector3 start = play.Diver.Position;
        play.Host.Key(Key.W, true);
        play.Host.RunFor(1f);
        Vector3 moved = play.Diver.Position - start;
        // A dot product above 0.9 of the length allows about 26° between path and facing, and the
        // second condition demands more than a metre of real movement.
        Assert.True(Vector3.Dot(moved, forward) > 0.9f * moved.Length() && moved.Length() > 1f, $"moved {moved}, facing {forward}");
    }

    [Fact]
    public void At_the_mask_a_dead_diver_takes_no_input()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Tap(play, Key.V);
        play.Health.GameOver();
        // A frame for the death to take hold before the resting position is read.
        play.Host.Step();
        Vector3 at = play.Diver.Position;
        play.Host.Key(Key.W, true);
        play.Host.Key(Key.D, true);
        play.Host.RunFor(1f);
        Assert.True(Vector3.Distance(at, play.Diver.Position) < 0.05f);
    }

    [Fact]
    public void V_under_the_pause_panel_changes_no_camera()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Tap(play, Key.Escape);
        // Shows that the pause is really on, or the V below would be tested in normal play.
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        // Frames still step with the time scale at 0, so the key press is delivered and has to be
        // ignored.
        Tap(play, Key.V);
        Assert.Same(play.Cameras.primaryCamera, play.Cameras.activeCamera);
    }

    [Fact]
    public void At_the_mask_a_tap_of_UP_rises_a_little_and_stops()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Tap(play, Key.V);
        play.Host.Hold("DownButton");
        // Sinks first so that there is water to rise through, then waits a second for the diver to
        // come to rest before the start height is read.
        play.Host.RunFor(1.5f);
        play.Host.Release("DownButton");
        play.Host.RunFor(1f);
        float start = play.Diver.Position.Y;
        play.Host.Hold("UpButton");
        play.Host.RunFor(0.2f);
        play.Host.Release("UpButton");
        // Gives the rise time to die away; from here on, one more second may change the height by
        // 0.1 m at most.
        play.Host.RunFor(0.8f);
        float afterTap = play.Diver.Position.Y;
        Assert.True(afterTap > start, "UP rises");
        play.Host.RunFor(1f);
        Assert.InRange(play.Diver.Position.Y - afterTap, -0.1f, 0.1f);
        // Rules out the surface as the reason for stopping: it was the release that ended the
        // rise.
        Assert.False(play.Diver.GetComponent<SwimmingMotor>()!.AtSurface);
    }

    [Theory]
    // Seconds of UP before looking: none (deep under water), and long enough to lift the camera over the surface.
    [InlineData(0f, true)]
    [InlineData(1.5f, false)]
    public void The_look_holds_frame_after_frame_under_water_and_above_it(float riseSeconds, bool under)
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        play.Host.Step(10);
        if (riseSeconds > 0f)
        {
            // UP is not released, so the camera stays above the surface during the frames checked
            // below.
            play.Host.Hold("UpButton");
            play.Host.RunFor(riseSeconds);
        }
        play.Host.Step(5);
        // The tagged object draws the water as seen from above, and its first child draws it as
        // seen from below.
        SceneObject water = play.Host.Scene.FindWithTag(Tags.Water)!;
        MeshRenderer above = water.GetComponent<MeshRenderer>()!;
        MeshRenderer below = water.GetChild(0)!.GetComponent<MeshRenderer>()!;
        var look = play.Host.Scene.Environment;
        // Several frames in a row, because a look that flips back and forth would pass a single
        // check.
        for (int frame = 0; frame < 4; frame++)
        {
            play.Host.Step();
            Assert.Equal(under, play.Cameras.primaryCamera!.GetComponent<CameraUnderwater>()!.IsUnderwater);
            Assert.Equal(under, look.FogEnabled);
            Assert.Same(under ? ScubaContent.SkyBelow : ScubaContent.SkyAbove, look.Sky);
            Assert.Equal(!under, above.Enabled);
            Assert.Equal(under, below.Enabled);
            // Looked up among inactive objects as well, since above water inactive is just the
            // state expected.
            Assert.Equal(under, play.Host.Scene.FindIncludingInactive("WaterBg")!.ActiveSelf);
            Assert.Equal(under, play.Host.Scene.FindIncludingInactive("WaterBgCanvas")!.ActiveSelf);
            Assert.Equal(under, play.Host.Scene.FindIncludingInactive("Bubbles")!.ActiveSelf);
        }
    }
}
