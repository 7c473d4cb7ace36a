/*
 * Checks when, where and in what state Spawn_Objects creates alligators. Rig lays out an inactive
 * template, three spawn points and an empty parent for the copies. SpawnTimes runs a level for a
 * given time and notes when the parent gains a child, and the tests compare those times or inspect
 * the copies left in the rig.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class SpawnTests
{
    private sealed class Rig
    {
        public SceneObject Parent = null!, Template = null!;
        public SceneObject[] Points = [];
        public Spawn_Objects Spawner = null!;
        public bool Empty;

        public void Build(Scene scene)
        {
            Parent = scene.CreateObject("All_Sharks_Clones");
            Template = scene.CreateObject("Alligator");
            Template.Tag = Tags.Flesh;
            Template.AddChild("HealthBar");
            Template.SetActive(false);
            Points = new SceneObject[3];
            for (int i = 0; i < Points.Length; i++)
            {
                Points[i] = scene.CreateObject("Spawn" + i);
                // Points stand 30 units apart and face 10 degrees apart, so a copy's position and
                // rotation both tell which point it came from.
                Points[i].LocalPosition = new Vector3(30f * (i - 1), 0.4f, 30f);
                Points[i].LocalEulerAngles = new Vector3(0f, 180f + 10f * i, 0f);
            }
            Spawner = scene.CreateObject("Spawner").AddComponent(new Spawn_Objects
            {
                Object_Transforms = Empty ? [] : Points,
                Spawner_Objs = Empty ? [] : [Template],
                Clones_Parent = Parent,
            });
        }
    }

    /// <summary>Game seconds after the spawner's first frame at which each alligator appeared.</summary>
    private static List<double> SpawnTimes(int level, float seconds, out Rig rig)
    {
        rig = new Rig();
        HeadlessHost host = HuntFixture.Host(rig.Build, HuntFixture.Hunt(level));
        var times = new List<double>();
        host.Step();
        double start = host.Now();
        // Copies already there after the first frame count as time 0, which is how an immediate
        // spawn shows up in the list.
        int count = rig.Parent.ChildCount;
        for (int i = 0; i < count; i++) times.Add(0);
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            host.Step();
            while (rig.Parent.ChildCount > times.Count) times.Add(host.Now() - start);
        }
        return times;
    }

    /// <summary>
    /// The first copy comes after 1 second, then one every 4 seconds at level 1, every 3 at levels
    /// 2 and 5, and every 2.7 at levels 6 and 10. The run ends half a second after the last
    /// expected time, too soon for another.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1.0, 5.0, 9.0 })]
    [InlineData(2, new[] { 1.0, 4.0, 7.0 })]
    [InlineData(5, new[] { 1.0, 4.0, 7.0 })]
    [InlineData(6, new[] { 1.0, 3.7, 6.4 })]
    [InlineData(10, new[] { 1.0, 3.7, 6.4 })]
    public void Alligators_come_one_second_in_and_then_at_the_level_rate(int level, double[] expected)
    {
        List<double> times = SpawnTimes(level, (float)expected[^1] + 0.5f, out _);

        Assert.Equal(expected.Length, times.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], times[i], 1);
    }

    /// <summary>
    /// Twenty seconds is longer than several intervals at any rate above, so a repeating spawn
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void With_no_level_row_one_alligator_comes_at_once_and_no_more(int level)
    {
        List<double> times = SpawnTimes(level, 20f, out _);

        Assert.Equal([0.0], times);
    }

    [Fact]
    public void A_copy_stands_active_at_a_spawn_point_under_the_clones_parent_and_the_template_stays()
    {
        // At level 1, 9.5 seconds covers the spawns at 1, 5 and 9 seconds, hence three copies.
        SpawnTimes(1, 9.5f, out Rig rig);

        Assert.Equal(3, rig.Parent.ChildCount);
        foreach (SceneObject copy in rig.Parent.Children)
        {
            Assert.True(copy.ActiveInHierarchy);
            Assert.Equal(Tags.Flesh, copy.Tag);
            Assert.NotNull(copy.FindChild("HealthBar"));
            SceneObject point = Array.Find(rig.Points, p => Vector3.Distance(p.Position, copy.Position) < 1e-4f)!;
            Assert.NotNull(point);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped. The limit allows under 2 degrees of difference, well below the 10
            // between points.
            Assert.True(MathF.Abs(Quaternion.Dot(point.Rotation, copy.Rotation)) > 0.9999f);
        }
        Assert.False(rig.Template.ActiveSelf);
        Assert.Null(rig.Template.Parent);
    }

    [Fact]
    public void Empty_lists_spawn_nothing()
    {
        var rig = new Rig { Empty = true };
        HeadlessHost host = HuntFixture.Host(rig.Build, HuntFixture.Hunt(1));

        // Long enough for three spawns at level 1, so a count of 0 comes from the empty lists and
        // not from stopping early.
        host.RunFor(10f);

        Assert.Equal(0, rig.Parent.ChildCount);
    }
}
