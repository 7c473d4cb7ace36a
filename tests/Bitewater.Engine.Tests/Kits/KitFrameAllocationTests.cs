/*
 * Guards the per-frame code of the kits against managed allocations by running them together in
 * one scene. TwoFingers feeds steady touch and key input, the Swimmer script reads the axes and
 * cross-fades, and a path mover, an animator and a follow camera run beside it. The scene is
 * warmed up first, then measured while stepping.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class KitFrameAllocationTests
{
    /// <summary>A finger on the stick and one sweeping the look pad, moved every frame without queueing events.</summary>
    private sealed class TwoFingers : IInputSource
    {
        private int frame;

        public void Poll(InputState state, GameTime time)
        {
            frame++;
            state.FingerEvent(1, true, StickCentre + new Vector2(30f, -50f));
            // X runs from 900 to 949 and then jumps back, so the look pad sees a drag in every
            // frame.
            state.FingerEvent(2, true, new Vector2(900f + frame % 50, 300f));
            state.KeyEvent(Key.Right, true);
        }
    }

    /// <summary>Reads the axes and cross-fades every frame, as the swimming scripts do.</summary>
    private sealed class Swimmer : Script
    {
        public Animation? Anim;
        public float Sum;

        protected internal override void Update()
        {
            VirtualInput axes = Runtime.VirtualInput;
            // The total also serves as evidence for the test that input really reached the axes.
            Sum += axes.GetAxis("H1") + axes.GetAxisRaw("V1") + axes.GetAxisRaw("Horizontal") + axes.GetAxis("Vertical");
            Anim!.CrossFade(Sum > 0f ? "Swim" : "Snap");
        }
    }

    [Fact]
    public void A_steady_frame_of_the_kits_allocates_nothing()
    {
        HeadlessHost host = Load(scene =>
        {
            Controls(scene);
            SceneObject shark = scene.CreateObject("Shark");
            Animation anim = shark.AddComponent<Animation>();
            anim.AddClip(AnimationClips.Spin("Snap", 45f)).AddClip(AnimationClips.Bob("Swim", Vector3.Zero, 0.1f, 1f));
            shark.AddComponent(new Swimmer { Anim = anim });
            shark.AddComponent(new PathMover { Waypoints = new[] { Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f) } });
            Animator animator = scene.CreateObject("Swimmer").AddComponent<Animator>();
            animator.AddBool("swim");
            animator.AddState("Idle", AnimationClips.Spin("Idle", 10f));
            animator.AddState("Swim", AnimationClips.Bob("SwimBob", Vector3.Zero, 0.1f, 1f));
            animator.AddTransition("Idle", "Swim").When("swim");
            scene.CreateObject("Main Camera").AddComponent(new FollowCamera { Target = shark });
        });
        host.Runtime.InputSource = new TwoFingers();
        // Work done only in the first frames, such as filling caches and growing buffers, must be
        // over before measuring starts.
        host.Step(120);

        long allocated = SteadyAllocation.Measure(240, () => host.Step());

        Assert.Equal(0, allocated);
        // A zero sum would mean the axes were never driven, and the zero allocation would then
        // prove little.
        Assert.NotEqual(0f, host.Find<Swimmer>("Shark").Sum);
    }
}
