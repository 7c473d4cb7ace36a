/*
 * Checks what a Perception reports of one gator in a small headless scene: whether it is seen, and
 * at which position. Stage builds the scene; a test then makes a Perception from a skill, calls
 * Begin with the scene and a time, and asks OnScreen or See. Begin has to come before the
 * questions, and once per frame where the gator moves, since the answer may be a position from
 * earlier frames.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;

namespace Bitewater.Game.Tests.Autoplay;

/// <summary>A pilot sees what a player could: on the screen and in the open, or marked; late by its reaction.</summary>
public sealed class PerceptionTests
{
    // An eye at the origin looking north, a gator 10 m ahead, and a wall that stands between them when asked.
    private static (HeadlessHost Host, SceneObject Gator) Stage(bool wall, Vector3 gatorAt)
    {
        // Filled in by the scene builder below, so the builder has to run before ForScene returns.
        SceneObject? gator = null;
        HeadlessHost host = HeadlessHost.ForScene(scene =>
        {
            scene.Environment.FogEnabled = false;
            scene.CreateObject("Eye").AddComponent(new Camera());
            gator = scene.CreateObject("Gator");
            gator.Position = gatorAt;
            gator.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.5f, 3f) });
            if (!wall) return;
            SceneObject stone = scene.CreateObject("Wall");
            // Halfway to a gator at z = 10 and 6 m wide, so it cuts the straight line from the eye
            // at the origin.
            stone.Position = new Vector3(0f, 0f, 5f);
            stone.AddComponent(new BoxCollider { Size = new Vector3(6f, 6f, 0.5f) });
        });
        return (host, gator!);
    }

    /// <summary>
    /// Only the first case is seen: then come the wall between, the gator behind the eye, and x =
    /// 30 at z = 10, which is about 72 degrees off the line of sight.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 10f, true)]
    [InlineData(true, 0f, 10f, false)]
    [InlineData(false, 0f, -10f, false)]
    [InlineData(false, 30f, 10f, false)]
    public void On_the_screen_means_in_the_view_and_in_the_open(bool wall, float x, float z, bool seen)
    {
        (HeadlessHost host, SceneObject gator) = Stage(wall, new Vector3(x, 0f, z));
        var perception = new Perception(PilotSkill.Expert);
        // A single Begin at time 0 has to be enough for See, so the expert's skill may add no wait
        // here.
        perception.Begin(host.Scene, 0f);

        Assert.Equal(seen, perception.OnScreen(gator));
        Assert.Equal(seen, perception.See(gator, marked: false, out _));
    }

    [Fact]
    public void What_the_HUD_marks_is_seen_behind_walls_and_backs()
    {
        (HeadlessHost host, SceneObject gator) = Stage(wall: true, new Vector3(0f, 0f, -10f));
        var perception = new Perception(PilotSkill.Expert);
        perception.Begin(host.Scene, 0f);

        Assert.True(perception.See(gator, marked: true, out Vector3 at));
        Assert.Equal(gator.Position, at);
    }

    [Fact]
    public void A_new_thing_is_noticed_after_the_reaction_where_it_was_that_long_ago()
    {
        (HeadlessHost host, SceneObject gator) = Stage(wall: false, new Vector3(0f, 0f, 10f));
        // Without a lead the reported position is the late one, uncorrected.
        var perception = new Perception(PilotSkill.Novice with { Lead = 0f });
        float reaction = PilotSkill.Novice.ReactionSeconds;
        Vector3 at = default;
        bool noticed = false;
        float noticedAt = float.NaN;
        // The gator crawls toward the eye at 3 m/s, sampled every frame.
        for (int frame = 0; frame <= 60 && !noticed; frame++)
        {
            float time = frame / 60f;
            gator.Position = new Vector3(0f, 0f, 10f - 3f * time);
            perception.Begin(host.Scene, time);
            noticed = perception.See(gator, marked: false, out at);
            if (noticed) noticedAt = time;
        }

        Assert.True(noticed);
        // A notice can only fall on a frame, and one frame is about 0.017 s, hence the margin of
        // 0.02 s.
        Assert.InRange(noticedAt, reaction - 0.02f, reaction + 0.02f);
        // Seen where it was at the start, not where it is.
        Assert.InRange(at.Z, 9.9f, 10.1f);
        // The loop stops on the noticing frame, so this is the position at that moment: 10 - 3t
        // between 8.7 and 8.9 puts the reaction near 0.4 s.
        Assert.InRange(gator.Position.Z, 8.7f, 8.9f);
    }

    [Fact]
    public void A_lead_makes_up_the_reaction_along_the_seen_velocity()
    {
        (HeadlessHost host, SceneObject gator) = Stage(wall: false, new Vector3(0f, 0f, 20f));
        var perception = new Perception(PilotSkill.Casual with { Lead = 1f });
        Vector3 at = default;
        for (int frame = 0; frame <= 60; frame++)
        {
            float time = frame / 60f;
            gator.Position = new Vector3(0f, 0f, 20f - 3f * time);
            perception.Begin(host.Scene, time);
            // The result is ignored because early frames may come before the notice; the position
            // from the last frame is the one checked.
            perception.See(gator, marked: false, out at);
        }

        // The gator ends at z = 17, and at 3 m/s a delay of more than about 0.033 s left
        // uncorrected would fall outside the margin.
        Assert.InRange(at.Z, gator.Position.Z - 0.1f, gator.Position.Z + 0.1f);
    }
}
