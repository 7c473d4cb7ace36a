/*
 * Checks the hunt's per-level layout data twice over: first as a plain table, then as the loaded
 * GamePlay scene lays it out. The table test walks levels 1 to 10 and holds each spawn point
 * between the clearing and the boundary walls. The scene test fills a settings store, loads the
 * scene from it and compares the spawner and the alligator templates with the same table row.
 * Between them a rig test hits a single alligator until it dies, to tie bar sizes to hit counts.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Hunt.Scenes;

namespace Bitewater.Game.Tests.Hunt;

public sealed class HuntLayoutTests
{
    // An alligator is 3.2 m long: one spawned nearer than this to the clearing's edge would bite almost at once.
    private const float ClearOfTheArena = HuntSet.ArenaRadius + 3.2f;

    [Fact]
    public void Every_level_has_a_row_whose_spawn_points_lie_between_the_clearing_and_the_boundary()
    {
        Assert.Equal(10, HuntLayouts.Levels.Length);
        // Levels outside 1 to 10 fall back to the default row; 0 and 11 are the nearest such
        // levels on either side.
        Assert.Same(HuntLayouts.Default, HuntLayouts.For(0));
        Assert.Same(HuntLayouts.Default, HuntLayouts.For(11));
        for (int level = 1; level <= 10; level++)
        {
            HuntLayout layout = HuntLayouts.For(level);
            Assert.Same(HuntLayouts.Levels[level - 1], layout);
            Assert.InRange(layout.OldInFour, 0, 4);
            Assert.InRange(layout.CrawlSpeed, AlligatorTemplates.CrawlSpeed, 8f);
            Vector3[] points = HuntLayouts.SpawnPoints(layout);
            Assert.Equal(HuntLayouts.SpawnPointCount, points.Length);
            for (int i = 0; i < points.Length; i++)
            {
                Vector3 p = points[i];
                string where = $"level {level}, point {i} at ({p.X:F1}, {p.Z:F1})";
                // The clearing is round, so distance from the centre decides; the boundary is
                // square, so the larger of |x| and |z| does. A point at (30, 30) is 42.4 from the
                // centre but only 30 towards a wall.
                Assert.True(new Vector2(p.X, p.Z).Length() > ClearOfTheArena, where + " is inside the clearing");
                // The boundary walls are 2 m thick, centred on the boundary line.
                Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < HuntSet.BoundaryDistance - 2f, where + " is in the boundary");
                Assert.Equal(AlligatorTemplates.CrawlHeight, p.Y);
                // The order of the array matters: the first LagoonPoints entries are the ones that
                // must lie where the shore height is below zero.
                if (i < layout.LagoonPoints)
                    Assert.True(TerrainModels.ShoreHeight(p.X, p.Z, HuntContent.Seed) < 0f, where + " is not on the lagoon");
            }
        }
    }

    // 1.25 - 0.3 four times in 32-bit floats runs 0.95, 0.65, 0.35, 0.05: never exactly 0.1, where a bar takes no
    // more hits and its alligator could never die.
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(AlligatorTemplates.OldHealth, 4)]
    public void A_young_alligator_dies_on_the_third_hit_and_an_old_one_on_the_fourth(float bar, int hitsToKill)
    {
        var rig = new AlligatorRig { Bar = bar };
        HeadlessHost host = HuntFixture.Host(rig.Build, _ => { });
        host.Step();

        // One hit short of the count must leave it alive. A bar of 1 runs 0.7, 0.4 over two hits,
        // and the third, down to about 0.1, kills.
        rig.Hit(hitsToKill - 1);
        Assert.False(rig.Mover.IsDead);
        Assert.True(rig.HealthBar.LocalScale.X > 0.1f);
        rig.Hit(1);
        Assert.True(rig.Mover.IsDead);
    }

    /// <summary>
    /// Level 0 has no row of its own, so it checks that the scene takes the default layout too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(0)]
    public void The_scene_lays_out_the_level_s_spawn_points_crawl_and_share_of_old_alligators(int level)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, level);
        store.SetInt(SavedKeys.TutorialHunt, 1);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 5);
        host.Load(SceneNames.GamePlay);
        HuntLayout layout = HuntLayouts.For(level);

        var spawner = host.Find<Spawn_Objects>("Spawner");
        Vector3[] expected = HuntLayouts.SpawnPoints(layout);
        Assert.Equal(expected, spawner.Object_Transforms.Select(p => p.Position));
        Assert.Equal(4, spawner.Spawner_Objs.Length);
        // OldInFour is a count of the spawner's four slots, so a value of 1 means one slot in four
        // holds the old template.
        Assert.Equal(layout.OldInFour, spawner.Spawner_Objs.Count(t => t.Name == "Alligator_Old"));
        SceneObject young = host.Scene.FindIncludingInactive("Alligator_Templates/Alligator")!;
        SceneObject old = host.Scene.FindIncludingInactive("Alligator_Templates/Alligator_Old")!;
        foreach (SceneObject template in new[] { young, old })
            Assert.Equal(layout.CrawlSpeed, template.GetComponent<Object_Movement_Basic>()!.MoveSpeed);
        Assert.Equal(1f, young.FindChild("HealthBar")!.LocalScale.X);
        Assert.Equal(AlligatorTemplates.OldHealth, old.FindChild("HealthBar")!.LocalScale.X);
    }
}
