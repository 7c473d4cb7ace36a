/*
 * Checks one alligator's script through a small built scene: damage, death, the kill report,
 * crawling, turning and speed by level. Start builds an AlligatorRig, runs a single frame and
 * hands back the host and the rig. A test then sends hits through the rig or advances the host's
 * time, and reads the outcome from the scene objects and from the KillRecorder that takes the
 * place of the objective counter. Rig settings such as Bar, Speed or WithLife2 must be set before
 * Start, because Build reads them while it lays out the scene.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class AlligatorTests
{
    /// <summary>
    /// Level 0 means that the level key is not written at all, which is how the speed test reaches
    /// the case where the scene's own value stays.
    /// </summary>
    private static (HeadlessHost, AlligatorRig) Start(AlligatorRig? rig = null, int level = 0)
    {
        rig ??= new AlligatorRig();
        HeadlessHost host = HuntFixture.Host(rig.Build, s => { if (level != 0) s.SetInt(SavedKeys.Level, level); });
        host.Step();
        return (host, rig);
    }

    // 1 - 0.3 - 0.3 - 0.3 in 32-bit floats is 0.099999964, just under a tenth: the third hit kills.
    [Theory]
    [InlineData(1.0f, 1, 0.7f, false)]
    [InlineData(1.0f, 2, 0.39999998f, false)]
    [InlineData(1.0f, 3, 0.099999964f, true)]
    [InlineData(1.0f, 5, 0.099999964f, true)]
    [InlineData(0.3f, 1, 0f, true)]
    [InlineData(0.35f, 1, 0.049999982f, true)]
    [InlineData(0.1f, 1, 0.1f, false)]
    [InlineData(0.05f, 2, 0.05f, false)]
    public void Each_hit_takes_three_tenths_and_the_hit_below_a_tenth_kills(float bar, int hits, float left, bool dead)
    {
        // The rows cover both sides of the limit. A bar of 0.35 drops to 0.049999982 and the
        // alligator dies, while a bar that starts at 0.1 or 0.05 is not reduced and does not die.
        // Five hits on a full bar leave the same width as three, since the dead alligator takes no
        // more.
        var (_, rig) = Start(new AlligatorRig { Bar = bar });

        rig.Hit(hits);

        Assert.Equal(left, rig.HealthBar.LocalScale.X);
        Assert.Equal(0.1f, rig.HealthBar.LocalScale.Y);
        Assert.Equal(dead, rig.Mover.IsDead);
        Assert.Equal(dead ? Tags.CrocoDeath : Tags.Flesh, rig.Alligator.Tag);
    }

    [Fact]
    public void A_death_rolls_over_sounds_hides_the_markers_and_reports_the_kill_as_it_goes_a_second_later()
    {
        var (host, rig) = Start();

        rig.Hit(3);

        Assert.False(rig.Life1.ActiveSelf);
        Assert.False(rig.Life2.ActiveSelf);
        Assert.True(rig.Alligator.GetComponent<Animation>()!.IsPlaying("Death"));
        Assert.True(rig.DeathSound.IsPlaying);
        // 0.95 s and then 0.1 s more put the checks on either side of the one-second mark, so the
        // kill is tied to the removal and not to the last hit.
        host.RunFor(0.95f);
        Assert.Equal(0, rig.Counter.Kills);
        Assert.False(rig.Alligator.IsDestroyed);
        host.RunFor(0.1f);
        Assert.True(rig.Alligator.IsDestroyed);
        Assert.Equal(1, rig.Counter.Kills);
        // Two further seconds would show a second report if the removal could count the same
        // alligator twice.
        host.RunFor(2f);
        Assert.Equal(1, rig.Counter.Kills);
    }

    [Fact]
    public void Hits_on_a_dying_alligator_change_nothing_and_it_is_counted_once()
    {
        var (host, rig) = Start(new AlligatorRig { Bar = 0.3f });

        rig.Hit(1);
        Assert.True(rig.Mover.IsDead);
        rig.Hit(4);
        host.RunFor(1.5f);

        Assert.Equal(0f, rig.HealthBar.LocalScale.X);
        Assert.Equal(1, rig.Counter.Kills);
    }

    [Fact]
    public void An_empty_marker_does_not_stop_the_other_from_hiding_or_the_death_from_running()
    {
        // life2 is left null on the script although the object exists in the scene, so Life2 must
        // still be active at the end while life1 is hidden and the kill is counted.
        var (host, rig) = Start(new AlligatorRig { WithLife2 = false });

        rig.Hit(3);
        host.RunFor(1.05f);

        Assert.False(rig.Life1.ActiveSelf);
        Assert.True(rig.Life2.ActiveSelf);
        Assert.Equal(1, rig.Counter.Kills);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Hiding_the_alligators_counts_the_dying_and_destroying_a_live_one_counts_nothing(bool dying, int kills)
    {
        var (host, rig) = Start();
        if (dying) rig.Hit(3);

        // Deactivating the parent makes a dying alligator report its kill at once, with no wait
        // for the second to pass.
        rig.Clones.SetActive(false);
        Assert.Equal(kills, rig.Counter.Kills);

        rig.Clones.SetActive(true);
        host.Step();
        rig.Hit(1);
        rig.Mover.Destroy(rig.Alligator);
        host.RunFor(2f);
        // The dying alligator is counted once when hidden and again when it goes after being
        // shown, hence 2. The live one has lost three tenths to the single hit but is not dying,
        // so neither hiding nor destroying it counts.
        Assert.Equal(dying ? 2 : 0, rig.Counter.Kills);
    }

    [Fact]
    public void A_live_alligator_crawls_straight_at_the_hunter_at_its_height()
    {
        var (host, rig) = Start(new AlligatorRig { Start = new Vector3(12f, 3f, 16f) });
        // Taken after the first frame, so the distance measured covers just the 60 steps that
        // follow.
        Vector3 before = rig.Alligator.Position;

        host.Step(60);

        Vector3 after = rig.Alligator.Position;
        Assert.Equal(0.3f, after.Y, 5);
        var moved = new Vector2(after.X - before.X, after.Z - before.Z);
        // At speed 1.5 the alligator covers about 1.5 units in the 60 steps. It sets out 20 units
        // away on the ground (12 and 16 along the axes), so it cannot reach the hunter in that
        // time.
        Assert.InRange(moved.Length(), 1.45f, 1.55f);
        Vector2 towards = Vector2.Normalize(new Vector2(-before.X, -before.Z));
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), towards) > 0.999f);
        // No pitch or roll is allowed: the alligator turns about the vertical axis alone, even
        // though it starts 3 units above the hunter.
        Vector3 angles = rig.Alligator.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
        Vector3 forward = rig.Alligator.Forward;
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(forward.X, forward.Z)), towards) > 0.999f);
    }

    [Fact]
    public void A_dying_alligator_stops_but_keeps_turning_to_the_hunter()
    {
        var (host, rig) = Start();
        rig.Hit(3);
        host.Step();
        Vector3 at = rig.Alligator.Position;

        rig.Hunter.Position = new Vector3(20f, 0f, 20f);
        // Ten steps are far fewer than the second a dying alligator has left, so it still exists
        // when its position and heading are read. The hunter now stands along +X from it, which is
        // why Forward.X must be close to 1.
        host.Step(10);

        Assert.Equal(at, rig.Alligator.Position);
        Vector3 forward = rig.Alligator.Forward;
        Assert.True(forward.X > 0.99f);
    }

    [Fact]
    public void With_no_hunter_it_stays_where_it_is()
    {
        var (host, rig) = Start(new AlligatorRig { TaggedHunter = false });

        host.Step(30);

        Assert.Null(rig.Mover.Player);
        // Y stays at 0 and does not become the 0.3 of temp__y_Pos, so without a player the height
        // is not applied either.
        Assert.Equal(new Vector3(0f, 0f, 20f), rig.Alligator.Position);
    }

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 2.0f)]
    [InlineData(2, 2.6f)]
    [InlineData(3, 3.0f)]
    [InlineData(4, 3.5f)]
    [InlineData(5, 3.5f)]
    [InlineData(6, 1.5f)]
    public void The_speed_comes_from_the_level_key_or_stays_the_scene_value(int level, float speed)
    {
        // Levels 1 to 5 have their own speeds, with 4 and 5 sharing 3.5. Level 6 lies outside that
        // range and keeps the rig's 1.5, just as a missing key does.
        var (_, rig) = Start(level: level);

        Assert.Equal(speed, rig.Mover.MoveSpeed);
    }
}
