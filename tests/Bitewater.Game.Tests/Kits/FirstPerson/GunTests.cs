/*
 * Checks where the gun in hand sits in view, when it fires, what its shots reach and which effects
 * a shot sets off. A test names the gun and places its targets before Start, then uses HoldFire,
 * which presses the trigger, runs the given frames and releases it. WeaponSet counts shots and
 * hits for the hunter, while a HitRecorder on each target counts the messages that target
 * receives. Targets are indexed in the order they were added.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

public class GunTests
{
    [Theory]
    [InlineData("Shotgun")]
    [InlineData("M1911")]
    [InlineData("Sniper")]
    public void The_gun_in_hand_sits_low_on_the_right_pointing_forward_and_a_little_in(string name)
    {
        var arena = new FirstPersonArena(name).Start();
        SceneObject eye = arena.Rig.Camera;
        SceneObject gun = arena.Rig.WeaponSet.Current!.SceneObject;
        Matrix4x4.Invert(eye.LocalToWorld, out Matrix4x4 toEye);
        // Vectors multiply from the left here, so this product takes a point from the gun to the
        // world and then to the eye; the other order would give a different place.
        Matrix4x4 inEye = gun.LocalToWorld * toEye;

        // TransformNormal leaves out the translation, as a direction must, and normalizing lets
        // the dot product below stand for the cosine of the angle.
        Vector3 barrel = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, inEye));
        Vector3 muzzle = Vector3.Transform(GunModels.MuzzleOffset(name), inEye);
        MeshBounds model = arena.Rig.WeaponSet.Current!.ViewModel!.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        // The lowest, rearmost edge of the model's bounds, taken on its centre line.
        Vector3 butt = Vector3.Transform(model.Min with { X = 0f }, inEye);

        // The cosine of 5 degrees is about 0.996, so the barrel may stray at most 5 degrees from
        // straight ahead.
        Assert.InRange(Vector3.Dot(barrel, Vector3.UnitZ), MathF.Cos(5f * Euler.Deg2Rad), 1f);
        Assert.True(barrel.X < 0f, "the barrel turns in toward the middle");
        Assert.True(muzzle.X > 0f && muzzle.Y < 0f, $"the muzzle at {muzzle} is not low on the right");
        // The butt of the stock either stays past the near clip or has left the view at the bottom, so the
        // gun is never seen cut open.
        Camera camera = eye.GetComponent<Camera>()!;
        // A point is below the view when its drop per metre ahead exceeds the tangent of half the
        // field of view. At 65 degrees that is about 0.64, so 0.2 m ahead the butt must be some
        // 0.13 m down. The test for positive z comes first, since the ratio means nothing at or
        // behind the eye.
        bool belowView = butt.Z > 0f && butt.Y / butt.Z < -MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad);
        Assert.True(butt.Z > camera.NearClip || belowView, $"the butt at {butt} is cut by the near clip in view");
    }

    [Fact]
    public void Each_shotgun_pellet_is_a_hit_of_its_own()
    {
        var arena = new FirstPersonArena("Shotgun").WithTargetAhead(3f).Start();

        arena.HoldFire(1);

        Assert.Equal(1, arena.Rig.WeaponSet.ShotsFired);
        // The target is 3 m square and 3 m away, wide enough for the whole spread, so hits must
        // equal the pellets of the one shot.
        Assert.Equal(GunSpecs.Shotgun.Pellets, arena.Targets[0].Hits);
    }

    /// <summary>
    /// The tag must match exactly, including case: "flesh" is ignored like any other tag.
    /// </summary>
    [Theory]
    [InlineData("Flesh", 1)]
    [InlineData("crocoDeath", 0)]
    [InlineData("Untagged", 0)]
    [InlineData("flesh", 0)]
    public void Only_live_alligators_are_told_they_were_hit(string tag, int expectedHits)
    {
        var arena = new FirstPersonArena("M1911").WithTargetAhead(5f, tag).Start();

        arena.HoldFire(1);

        Assert.Equal(expectedHits, arena.Targets[0].Hits);
        Assert.Equal(expectedHits, arena.Rig.WeaponSet.Hits);
    }

    [Fact]
    public void A_hit_on_flesh_is_timed_for_the_hit_marker()
    {
        var arena = new FirstPersonArena("M1911").WithTargetAhead(5f).Start();
        Assert.Equal(-1f, arena.Rig.WeaponSet.LastHitTime);
        // Moves the clock on before the shot, so the recorded time cannot be mistaken for the
        // start of the run.
        arena.Host.Step(29);

        arena.HoldFire(1);

        Assert.Equal(arena.Host.Runtime.Time.TimeSinceStart, arena.Rig.WeaponSet.LastHitTime, 4);
    }

    /// <summary>
    /// The first shot falls on frame 1. The M1911 and the Sniper follow every 21 frames, so 64
    /// frames hold shots at 1, 22, 43 and 64. The Shotgun needs 42 frames, which puts its second
    /// shot on frame 43.
    /// </summary>
    [Theory]
    [InlineData("M1911", 63, 3)]
    [InlineData("M1911", 64, 4)]
    [InlineData("Shotgun", 60, 2)]
    [InlineData("Shotgun", 43, 2)]
    [InlineData("Shotgun", 42, 1)]
    [InlineData("Sniper", 21, 1)]
    [InlineData("Sniper", 22, 2)]
    public void Holding_fire_shoots_once_per_interval(string gun, int frames, int expectedShots)
    {
        var arena = new FirstPersonArena(gun).Start();

        arena.HoldFire(frames);

        Assert.Equal(expectedShots, arena.Rig.WeaponSet.ShotsFired);
    }

    [Theory]
    [InlineData("M1911", 55f, true)]
    [InlineData("M1911", 65f, false)]
    [InlineData("Shotgun", 14f, true)]
    [InlineData("Shotgun", 20f, false)]
    [InlineData("Sniper", 190f, true)]
    public void Shots_reach_no_further_than_the_gun_range(string gun, float distance, bool reaches)
    {
        // The target is 12 m wide so that spread cannot carry a shot past it, leaving distance
        // alone to decide.
        var arena = new FirstPersonArena(gun).WithTargetAhead(distance, size: 12f).Start();

        arena.HoldFire(1);

        Assert.Equal(reaches, arena.Targets[0].Hits > 0);
    }

    [Fact]
    public void An_alligator_right_against_the_hunter_is_hit_from_inside_the_body()
    {
        var arena = new FirstPersonArena("M1911").WithTargetAhead(0.2f).Start();

        arena.HoldFire(1);

        Assert.Equal(1, arena.Targets[0].Hits);
    }

    [Fact]
    public void The_nearer_target_takes_the_shot()
    {
        // Both targets lie well within the rifle's reach, so the far one is spared because the
        // near one stops the shot.
        var arena = new FirstPersonArena("Sniper").WithTargetAhead(10f).WithTargetAhead(20f).Start();

        arena.HoldFire(1);

        Assert.Equal((1, 0), (arena.Targets[0].Hits, arena.Targets[1].Hits));
    }

    [Fact]
    public void Nothing_fires_while_the_game_is_paused()
    {
        var arena = new FirstPersonArena("M1911").WithTargetAhead(3f).Start();
        arena.Host.Runtime.Time.TimeScale = 0f;

        // Frames still run at time scale 0 and the trigger stays down for more than one 21 frame
        // interval, yet no shot may come.
        arena.HoldFire(30);

        Assert.Equal((0, 0), (arena.Rig.WeaponSet.ShotsFired, arena.Targets[0].Hits));
    }

    [Fact]
    public void A_shot_flashes_the_muzzle_plays_its_sound_and_kicks_the_view()
    {
        var arena = new FirstPersonArena("Shotgun").Start();
        Gun gun = arena.Rig.WeaponSet.Current!;
        // Sounds may have played while the arena started, so the shot is counted from here.
        int sounds = arena.Host.Runtime.Audio.PlayCount;

        arena.HoldFire(1);

        Assert.True(gun.IsFlashing);
        Assert.Equal((sounds + 1, "ShotgunShot"), (arena.Host.Runtime.Audio.PlayCount, arena.Host.Runtime.Audio.LastClipName));
        Assert.True(arena.Rig.View.Recoil > 0f);

        arena.Host.Step(6);
        Assert.False(gun.IsFlashing);
        arena.Host.Step(60);
        Assert.True(arena.Rig.View.Recoil < 0.05f);
    }

    [Fact]
    public void The_rifle_is_put_away_while_looking_through_the_scope()
    {
        var arena = new FirstPersonArena("Sniper").Start();
        SceneObject viewModel = arena.Rig.WeaponSet.Current!.ViewModel!;

        arena.Rig.InputControl.Zoom_Btn(true);
        // One frame is enough: the model goes and returns with the button and does not wait for
        // the gradual zoom.
        arena.Host.Step();
        Assert.False(viewModel.ActiveSelf);

        arena.Rig.InputControl.Zoom_Btn(false);
        arena.Host.Step();
        Assert.True(viewModel.ActiveSelf);
    }
}
