/*
 * Drives level 1 through SharkDriver with keys and touches, then reads the scene back: position,
 * yaw, animation clip, sound, water objects, fog and camera height. Each test gets a fresh driver
 * from Playing, which has already begun play, so the checks start in a running level. Tests step
 * the host between giving an input and checking its effect. The camera test instead calls the
 * player's CameraHeight directly for a list of depths.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The shark's stick, swimming, depth, sand and look, on the real scene with desktop input.</summary>
public sealed class SharkSwimmingTests
{
    private static SharkDriver Playing()
    {
        var play = new SharkDriver(level: 1);
        play.Begin();
        play.Host.Step(2);
        return play;
    }

    [Fact]
    public void Stick_at_rest_leaves_the_shark_still_on_the_idle_clip_and_silent()
    {
        SharkDriver play = Playing();
        Vector3 before = play.Shark.Position;
        // Half a second of frames, so that even a slow drift would add up past the three decimals
        // compared below.
        play.Host.Step(30);
        Assert.Equal(before.X, play.Shark.Position.X, 3);
        Assert.Equal(before.Z, play.Shark.Position.Z, 3);
        Assert.Equal(PlayerScript.SnapClip, play.Model.GetComponent<Animation>()!.CurrentClip!.Name);
        Assert.False(play.Shark.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    // W: full forward; S: full back, swimming backward; D: full right, turning 2 degrees a frame and still moving.
    [InlineData(Key.W, 2f, 0f, PlayerScript.SwimClip)]
    [InlineData(Key.S, -2f, 0f, PlayerScript.SwimClip)]
    [InlineData(Key.D, 2f, 2f, PlayerScript.SnapClip)]
    public void A_full_stick_moves_two_speeds_a_frame(Key key, float along, float turnDegrees, string clip)
    {
        SharkDriver play = Playing();
        play.Host.Key(key, true);
        // The key takes effect in this first step; the step measured next is then one whole frame
        // at full stick.
        play.Host.Step();
        Vector3 before = play.Shark.Position;
        float yaw = play.Shark.EulerAngles.Y;
        play.Host.Step();
        float moved = Vector3.Distance(before, play.Shark.Position);
        Assert.Equal(MathF.Abs(along) * SharkRig.Speed, moved, 3);
        Assert.Equal(turnDegrees, Euler.Wrap(play.Shark.EulerAngles.Y - yaw), 2);
        Assert.Equal(clip, play.Model.GetComponent<Animation>()!.CurrentClip!.Name);
        Assert.Equal(clip == PlayerScript.SwimClip, play.Shark.GetComponent<AudioSource>()!.IsPlaying);
        // Distance has no sign, so this check tells ahead from astern: S must give a negative dot
        // product with Forward, while D still moves ahead as it turns.
        Assert.Equal(Math.Sign(along), Math.Sign(Vector3.Dot(play.Shark.Position - before, play.Shark.Forward)));
    }

    [Fact]
    public void The_mouse_drags_the_knob_on_its_circle_and_a_click_elsewhere_does_not()
    {
        SharkDriver play = Playing();
        CameraView view = play.Host.Find("StickView").GetComponent<CameraView>()!;
        SceneObject knob = play.Host.Find("JoyStickCam/StickBase/Knob");
        // Touches are given in canvas units, so the knob's world position is projected through the
        // stick's own camera to find where to press.
        Vector2 centre = view.WorldToCanvasPoint(knob.Position, play.Host.Runtime.CanvasSize);
        JoyStick stick = knob.GetComponent<JoyStick>()!;

        // A press away from the knob (the bite button's side of the screen) grabs nothing.
        play.Host.Touch(0, true, new Vector2(900f, 300f));
        play.Host.Step();
        play.Host.Touch(0, false, new Vector2(900f, 300f));
        play.Host.Step();
        Assert.Equal(Vector3.Zero, stick.GetPosition());

        play.Host.Touch(0, true, centre);
        // The press needs its own step to grab the knob before the finger moves. The 300 unit pull
        // goes far past the circle, so a length of 2, nearly all of it in X, shows that the knob
        // is held at the rim.
        play.Host.Step();
        play.Host.Input.FingerMove(0, centre + new Vector2(300f, 0f));
        play.Host.Step();
        Vector3 s = stick.GetPosition();
        Assert.Equal(2f, s.Length(), 2);
        Assert.True(s.X > 1.9f, $"{s}");
        play.Host.Touch(0, false, centre + new Vector2(300f, 0f));
        play.Host.Step();
        Assert.Equal(Vector3.Zero, stick.GetPosition());
    }

    [Fact]
    public void Up_stops_at_the_surface_and_the_look_switches_at_half_a_metre()
    {
        SharkDriver play = Playing();
        Assert.True(play.Host.Find("WaterBg").ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("WaterSurface")!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(SharkWorld.UnderSea, play.Host.Scene.Environment.Sky);

        play.Host.Key(SharkHud.UpKey, true);
        play.Host.RunFor(2f);
        // Two seconds of holding up would carry the shark higher if nothing stopped it, so
        // equality with SurfaceHeight shows the stop and not just a passing position.
        Assert.Equal(PlayerScript.SurfaceHeight, play.Shark.Position.Y, 3);
        Assert.False(play.Host.Scene.FindIncludingInactive("WaterBg")!.ActiveSelf);
        Assert.False(play.Host.Scene.FindIncludingInactive("CanvasWaterBg")!.ActiveSelf);
        Assert.True(play.Host.Find("WaterSurface").GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(SharkWorld.BeachDay, play.Host.Scene.Environment.Sky);
        Assert.Equal(SharkWorld.SurfaceLook.FogColor, play.Host.Scene.Environment.FogColor);
        // At the surface the chase camera rides lifted over its old 0.45, looking down on the shark's back.
        Assert.Equal(0.45f + SharkRig.CameraLift, play.Host.Find("MainCamera").GetComponent<FollowCamera>()!.Height, 4);

        play.Host.Key(SharkHud.UpKey, false);
        play.Host.Key(SharkHud.DownKey, true);
        // Fourteen frames down are enough to pass -0.5, where the look changes back, but leave the
        // shark above -1.34. The fog colour is thus checked shortly after the switch, not in deep
        // water.
        play.Host.Step(14);
        Assert.InRange(play.Shark.Position.Y, -1.34f, -0.5f);
        Assert.Equal(SharkWorld.UnderLook.FogColor, play.Host.Scene.Environment.FogColor);
    }

    [Theory]
    // Just under the surface, in the band where the camera used to drop, and deep.
    [InlineData(-0.6f)]
    [InlineData(-1f)]
    [InlineData(-1.5f)]
    [InlineData(-2.2f)]
    [InlineData(-4f)]
    public void Under_water_the_lifted_camera_stays_under_the_surface_and_above_its_old_height(float y)
    {
        SharkDriver play = Playing();
        PlayerScript player = play.Player;
        // The shark is not moved to y, so the target height belonging to that depth is set by
        // hand. The camera stands at y + target + height: at y = -2.2 that is -2.2 + 0.77 +
        // height, which may not pass CameraCeiling.
        float target = y > -0.7f ? 0.66f : 0.77f;
        player.Target_!.LocalPosition = new Vector3(0f, target, 0f);
        float height = player.CameraHeight(y);
        // The lower bound depends on depth: -0.38 strictly between -1.34 and -0.5, and 0.45
        // elsewhere. So -0.6 and -1 are held to the first, and -1.5, -2.2 and -4 to the second.
        float old = y < -0.5f && y > -1.34f ? -0.38f : 0.45f;
        Assert.True(y + target + height <= PlayerScript.CameraCeiling + 1e-4f, $"camera at {y + target + height}");
        Assert.True(height >= old - 1e-4f, $"height {height} under the old {old}");
    }

    [Fact]
    public void Down_stops_on_the_sand_and_a_new_level_starts_with_the_flag_clear()
    {
        SharkDriver play = Playing();
        play.Host.Key(SharkHud.DownKey, true);
        play.Host.RunFor(4f);
        Assert.True(play.Host.Runtime.State.Get<SharkFlags>().Sand_);
        // The down key stays held for one more second; a shark that really rests on the sand may
        // only shift by 0.06 either way.
        float resting = play.Shark.Position.Y;
        play.Host.RunFor(1f);
        Assert.InRange(play.Shark.Position.Y, resting - 0.06f, resting + 0.06f);
        Assert.Contains("terrain", play.Host.Log.Entries);

        // Left on the sand, the next level starts with the flag clear and the down button free.
        play.Host.Key(SharkHud.DownKey, false);
        // The flag is read from the runtime's state, not from a scene object, and it is true when
        // the load begins. Only a load that resets it passes the next check.
        play.Host.Load(SceneNames.SharkGamePlay);
        play.Host.Step();
        Assert.False(play.Host.Runtime.State.Get<SharkFlags>().Sand_);
        play.Begin();
        float start = play.Shark.Position.Y;
        play.Host.Key(SharkHud.DownKey, true);
        play.Host.Step(5);
        // The flag alone does not prove that the shark can dive, so five frames with down held
        // must also sink it by more than 0.2.
        Assert.True(play.Shark.Position.Y < start - 0.2f, $"{start} -> {play.Shark.Position.Y}");
    }
}
