/*
 * Checks the physics world's sweep-and-prune pair search against brute force, and that a busy step
 * allocates nothing once warm. Both tests fill a scene from CrowdedScene with a seed, a body count
 * and a spread. Pairs turns contacts into names and trigger flags that can be compared between the
 * two searches.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private static List<(string, string, bool)> Pairs(PhysicsWorld world, BroadPhaseMode mode)
    {
        var pairs = new List<ContactPair>();
        world.FindTouchingPairs(mode, pairs);
        return pairs.Select(p => (p.A.SceneObject.Name, p.B.SceneObject.Name, p.IsTrigger)).ToList();
    }

    [Theory]
    [InlineData(1, 300, 18f)]
    [InlineData(2, 400, 25f)]
    [InlineData(3, 200, 8f)]
    public void The_sweep_finds_the_same_pairs_in_the_same_order_as_trying_every_pair(int seed, int count, float spread)
    {
        HeadlessHost host = PhysicsScene.Run(scene => CrowdedScene.Build(scene, seed, count, spread));
        host.RunFor(0.5f); // let the bodies move a little

        List<(string, string, bool)> reference = Pairs(host.Scene.Physics, BroadPhaseMode.BruteForce);
        List<(string, string, bool)> swept = Pairs(host.Scene.Physics, BroadPhaseMode.SweepAndPrune);

        // Two nearly empty lists would match too easily, so the scene must yield a fair number of
        // pairs.
        Assert.True(reference.Count > 50, $"only {reference.Count} pairs");
        // List equality covers order as well, so the sweep must report pairs in the brute-force
        // order.
        Assert.Equal(reference, swept);
    }

    [Fact]
    public void A_crowded_step_allocates_nothing_once_warm()
    {
        CharacterController walker = null!;
        HeadlessHost host = PhysicsScene.Run(scene =>
        {
            CrowdedScene.Build(scene, 7, 150, 10f);
            walker = PhysicsScene.Place(scene, "Walker", new System.Numerics.Vector3(0f, 3f, 0f), new CharacterController());
        });
        PhysicsWorld world = host.Scene.Physics;
        // The result lists are made once with ample room, so filling them should not force them to
        // grow during the measurement.
        var hits = new List<RaycastHit>(256);
        var touched = new List<Collider>(256);
        var ray = new Ray(new System.Numerics.Vector3(-20f, 0f, 0f), System.Numerics.Vector3.UnitX);
        void Work()
        {
            world.Step(GameTime.FixedDeltaTime);
            world.Raycast(ray, 100f, out _);
            world.RaycastAll(ray, 100f, hits);
            world.OverlapSphere(System.Numerics.Vector3.Zero, 3f, touched, hitTriggers: true);
            walker.Move(new System.Numerics.Vector3(0.01f, -0.01f, 0.01f));
        }
        // Warm-up runs let internal buffers reach their working size before anything is counted.
        for (int i = 0; i < 20; i++) Work();

        long allocated = SteadyAllocation.Measure(20, Work);

        // Shows that the measured steps had real contacts to handle.
        Assert.True(world.ContactCount > 20, $"only {world.ContactCount} contacts");
        Assert.Equal(0L, allocated);
    }
}
