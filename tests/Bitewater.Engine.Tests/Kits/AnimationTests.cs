/*
 * Checks how an Animation component picks a clip, moves its time on and poses its object. The
 * helper builds a scene with one object holding three clips, each writing its own time to a
 * different axis, so a position tells both the clip and the moment. Play or CrossFade chooses the
 * clip, and each step then advances it by scaled game time at 60 frames a second. The clip
 * functions for wrapping and sampling are also tested alone, without a host.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class AnimationTests
{
    // Each clip writes its time into one axis of the position, so the pose tells which clip posed it and when.
    private static AnimationClip Clip(string name, float length, WrapMode mode, int axis) =>
        new(name, length, (obj, t) =>
        {
            Vector3 p = Vector3.Zero;
            if (axis == 0) p.X = t; else if (axis == 1) p.Y = t; else p.Z = t;
            obj.LocalPosition = p;
        }, mode);

    private static (HeadlessHost host, Animation anim) Shark(bool playAutomatically = false)
    {
        // Filled in by the scene delegate, which runs during Load; the value is therefore set by
        // the time the pair is returned.
        Animation? anim = null;
        HeadlessHost host = Load(scene =>
        {
            anim = scene.CreateObject("Shark").AddComponent(new Animation { PlayAutomatically = playAutomatically, DefaultClip = "Swim" });
            anim.AddClip(Clip("Snap", 1f, WrapMode.Loop, 0))
                .AddClip(Clip("Swim", 2f, WrapMode.Loop, 1))
                .AddClip(Clip("Death", 0.5f, WrapMode.Once, 2));
        });
        return (host, anim!);
    }

    /// <summary>
    /// For a length of 2: Loop takes 2.5 to 0.5 and -0.5 to 1.5. PingPong repeats every 4, so 2.5
    /// is on the way back at 4 - 2.5 = 1.5 and 4.5 is 0.5 into a new round. ClampForever and Once
    /// both hold at 2, but only Once reports that it has finished.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f, false)]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f, false)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f, false)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.5f, false)]
    [InlineData(WrapMode.ClampForever, 3f, 2f, false)]
    [InlineData(WrapMode.Once, 1.5f, 1.5f, false)]
    [InlineData(WrapMode.Once, 3f, 2f, true)]
    public void Clip_time_wraps_by_its_mode(WrapMode mode, float played, float expected, bool finished)
    {
        AnimationClip clip = Clip("c", 2f, mode, 0);

        float at = clip.WrapTime(played, mode, out bool done);

        Assert.Equal((expected, finished), (at, done));
    }

    [Fact]
    public void A_played_clip_poses_the_object_by_game_time()
    {
        (HeadlessHost host, Animation anim) = Shark();
        anim.Play("Swim");
        host.Step(30);

        // Thirty frames are half a second, and Swim writes its time to Y.
        AssertNear(new Vector3(0f, 0.5f, 0f), anim.SceneObject.LocalPosition);
        Assert.Equal(("Swim", true, false), (anim.CurrentClip!.Name, anim.IsPlaying("Swim"), anim.IsPlaying("Snap")));

        // Clips run on scaled time, so a paused game holds the pose where it was.
        host.Runtime.Time.TimeScale = 0f;
        host.Step(30);
        AssertNear(0.5f, anim.Time);
    }

    /// <summary>
    /// Asks for Swim in every update, not just the first. Only the first call starts it, since
    /// asking for the clip that is playing does not restart it.
    /// </summary>
    private sealed class SwimOnFirstFrame : Script
    {
        public Animation? Target;
        protected internal override void Update() => Target!.Play("Swim");
    }

    [Fact]
    public void A_clip_started_in_the_updates_is_posed_at_its_start_that_frame()
    {
        (HeadlessHost host, Animation anim) = Shark();
        anim.SceneObject.AddComponent(new SwimOnFirstFrame { Target = anim });
        // A position that no clip would give at its start, so reading zero proves the clip posed
        // the object in this very frame.
        anim.SceneObject.LocalPosition = new Vector3(0f, 9f, 0f);
        host.Step();

        Assert.Equal((0f, Vector3.Zero), (anim.Time, anim.SceneObject.LocalPosition));
        // The starting frame added no time, so these 60 frames bring the clip to exactly one
        // second.
        host.Step(60);
        AssertNear(1f, anim.Time, 1e-3f);
    }

    [Fact]
    public void Clip_speed_scales_its_time()
    {
        (HeadlessHost host, Animation anim) = Shark();
        // One second of play at speed 0.6 moves the clip on by 0.6 s.
        anim["Swim"].Speed = 0.6f;
        anim.CrossFade("Swim");
        host.Step(60);

        AssertNear(0.6f, anim.Time, 1e-3f);
    }

    [Fact]
    public void Asking_every_frame_for_the_clip_that_plays_does_not_restart_it()
    {
        (HeadlessHost host, Animation anim) = Shark();
        // A restart on each request would keep the time near zero instead of letting it reach one
        // second.
        for (int i = 0; i < 60; i++)
        {
            anim.CrossFade("Swim");
            anim.Play("Swim");
            host.Step();
        }

        AssertNear(1f, anim.Time, 1e-3f);
    }

    [Fact]
    public void A_cross_fade_ramps_the_new_clip_in_and_lets_the_old_one_go()
    {
        (HeadlessHost host, Animation anim) = Shark();
        anim.Play("Snap");
        host.Step(10);

        anim.CrossFade("Swim", 0.5f);
        // Half of the 0.5 s fade, so the weight is 0.5 and the old clip still counts as playing.
        // Were the poses mixed, Snap's time would show in X.
        host.Step(15);
        AssertNear(0.5f, anim.BlendWeight, 1e-3f);
        Assert.True(anim.IsPlaying("Snap"));
        Assert.Equal(0f, anim.SceneObject.LocalPosition.X); // the pose is the new clip's

        // The fade is now complete, and the old clip is let go when the weight reaches 1.
        host.Step(15);
        Assert.Equal((1f, false), (anim.BlendWeight, anim.IsPlaying("Snap")));
    }

    [Fact]
    public void A_once_clip_stops_on_its_last_pose()
    {
        (HeadlessHost host, Animation anim) = Shark();
        anim.Play("Death");
        // Death lasts 30 frames, so this runs 10 past its end. The clip is cleared, but the object
        // keeps the pose of the final moment, 0.5 on Z.
        host.Step(40);

        Assert.False(anim.IsPlaying("Death"));
        Assert.Null(anim.CurrentClip);
        AssertNear(new Vector3(0f, 0f, 0.5f), anim.SceneObject.LocalPosition);
    }

    [Fact]
    public void It_plays_its_default_clip_when_shown_and_stands_still_while_hidden()
    {
        (HeadlessHost host, Animation anim) = Shark(playAutomatically: true);
        host.Step(30);
        Assert.Equal("Swim", anim.CurrentClip?.Name);

        anim.SceneObject.SetActive(false);
        host.Step(30);
        anim.SceneObject.SetActive(true);
        // Thirty frames before hiding and one after make 31. The hidden frames add nothing, and
        // showing the object again resumes the clip instead of starting it over.
        host.Step(1);

        AssertNear(31f / 60f, anim.Time, 1e-3f);
    }

    [Fact]
    public void A_copy_plays_on_its_own()
    {
        (HeadlessHost host, Animation anim) = Shark();
        anim["Swim"].Speed = 0.5f;
        anim.Play("Swim");
        host.Step(10);

        // Copied while the original plays at half speed, so a shared clip state or clock would
        // show up in the figures below.
        Animation copy = host.Runtime.Instantiate(anim.SceneObject).GetComponent<Animation>()!;
        copy["Swim"].Speed = 2f;
        copy.Play("Swim");
        host.Step(30);

        Assert.Equal(0.5f, anim["Swim"].Speed);
        // The original has run 40 frames at half speed, which is 20 / 60 s. The copy has run 30
        // frames at double speed, which is 1 s, so it began at zero and not at the original's
        // time.
        AssertNear(20f / 60f, anim.Time, 1e-3f);
        AssertNear(1f, copy.Time, 1e-3f);
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_logged_once()
    {
        (HeadlessHost host, Animation anim) = Shark();

        Assert.False(anim.Play("PA_SharkBiteClip"));
        Assert.False(anim.CrossFade("PA_SharkBiteClip"));
        // Two requests for the same missing name leave one log entry, so a script asking every
        // frame can't flood the log. The indexer has no such tolerance and throws.
        Assert.Single(host.Log.Entries, e => e.Contains("PA_SharkBiteClip"));
        Assert.Throws<KeyNotFoundException>(() => anim["PA_SharkBiteClip"]);
    }

    [Fact]
    public void Menu_clips_spin_and_bob()
    {
        // Sample poses whatever object it is given, so neither a scene nor an Animation is needed.
        SceneObject obj = new("Gun");
        AnimationClip spin = AnimationClips.Spin("Spin", 90f);
        AnimationClip bob = AnimationClips.Bob("Bob", new Vector3(0f, 1f, 0f), 0.2f, 2f);

        spin.Sample(obj, 1f);
        AssertNear(90f, obj.LocalEulerAngles.Y, 1e-2f);
        // A quarter of the 2 s period is the top of the swing: the centre height 1 plus 0.2.
        bob.Sample(obj, 0.5f);
        AssertNear(new Vector3(0f, 1.2f, 0f), obj.LocalPosition);
        // A full turn at 90 degrees a second takes 360 / 90 = 4 s, so the loop ends where it
        // began.
        Assert.Equal((4f, 2f, true), (spin.Length, bob.Length, spin.Loops && bob.Loops));
    }
}
