/*
 * Checks how MoveCharacter turns stick and key input into swimming, turning and a choice of clip.
 * Start builds a swimmer with a character controller and three empty clips, registers a HeldStick
 * as the virtual input and returns before any frame has run. Each test then steps the host at 60
 * frames a second and reads the position, rotation and current clip.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class MoveCharacterTests
{
    /// <summary>An on-screen stick held at a fixed deflection.</summary>
    private sealed class HeldStick : IVirtualAxisSource
    {
        public float Horizontal, Vertical;

        /// <summary>
        /// Answers only for the two movement axes; for other names it returns false with a value of
        /// 0.
        /// </summary>
        public bool TryGetAxis(string name, out float value)
        {
            value = name == "Horizontal" ? Horizontal : name == "Vertical" ? Vertical : 0f;
            return name is "Horizontal" or "Vertical";
        }
    }

    private static (HeadlessHost, SceneObject, Animation, HeldStick) Start(float horizontal, float vertical)
    {
        SceneObject swimmer = null!;
        Animation clips = null!;
        HeadlessHost host = HuntFixture.Host(scene =>
        {
            swimmer = scene.CreateObject("Swimmer");
            swimmer.AddComponent(new CharacterController());
            clips = swimmer.AddComponent(new Animation { PlayAutomatically = false });
            foreach (string clip in new[] { MoveCharacter.SwimClip, MoveCharacter.SwimLeftClip, MoveCharacter.SwimRightClip })
                clips.AddClip(new AnimationClip(clip, 1f, (_, _) => { }));
            swimmer.AddComponent(new MoveCharacter());
        });
        var stick = new HeldStick { Horizontal = horizontal, Vertical = vertical };
        host.Runtime.VirtualInput.Register(stick);
        // Slowed on purpose, so that reading 1 later proves the component resets the time scale.
        host.Runtime.Time.TimeScale = 0.5f;
        return (host, swimmer, clips, stick);
    }

    [Fact]
    public void At_rest_nothing_moves_or_turns_and_the_straight_clip_is_asked_for()
    {
        var (host, swimmer, clips, _) = Start(0f, 0f);

        host.Step(30);

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(Vector3.Zero, swimmer.Position);
        Assert.Equal(Quaternion.Identity, swimmer.Rotation);
        Assert.Equal(MoveCharacter.SwimClip, clips.CurrentClip?.Name);
    }

    /// <summary>
    /// Sixty frames are one second, so the swimmer climbs 8 units. A second more with the key
    /// released leaves the height at 8, which rules out gravity.
    /// </summary>
    [Fact]
    public void Holding_jump_rises_at_eight_a_second_and_nothing_pulls_it_down_after()
    {
        var (host, swimmer, _, _) = Start(0f, 0f);
        host.Step();

        host.Key(Key.Space, true);
        host.Step(60);
        Assert.Equal(8f, swimmer.Position.Y, 1);

        host.Key(Key.Space, false);
        host.Step(60);
        Assert.Equal(8f, swimmer.Position.Y, 1);
    }

    /// <summary>
    /// The third case has no forward input: the swimmer still turns and logs the side, but keeps
    /// the straight clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, MoveCharacter.SwimRightClip, "Right---")]
    [InlineData(-1f, 0.5f, MoveCharacter.SwimLeftClip, "Left---")]
    [InlineData(1f, 0f, MoveCharacter.SwimClip, "Right---")]
    public void Steering_turns_half_a_degree_a_frame_and_picks_the_clip(float horizontal, float vertical, string clip, string log)
    {
        var (host, swimmer, clips, _) = Start(horizontal, vertical);
        host.Step();

        host.Step(60);

        // One frame in the setup step plus sixty here make 61 turns of half a degree, so full
        // right gives 30.5 degrees. Wrap puts the negative angle of a left turn in the form the
        // engine reports.
        Assert.Equal(Euler.Wrap(horizontal * 0.5f * 61f), swimmer.EulerAngles.Y, 2);
        Assert.Equal(clip, clips.CurrentClip?.Name);
        Assert.Contains(log, host.Log.Entries);
        // Forward and sideways at six units a second at full deflection, in the swimmer's own frame.
        Assert.InRange(new Vector2(swimmer.Position.X, swimmer.Position.Z).Length(), 0.5f * 6f, 1.2f * 6f);
    }
}
