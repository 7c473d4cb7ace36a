/*
 * Checks the scene's ray and overlap queries against hand-computed distances, normals and orders.
 * The scenes are built through PhysicsScene and queried straight after Run, without stepping, so
 * colliders must be known to the queries as soon as the scene is built. Default shapes reach 0.5
 * towards the ray, so an object at z = 6 is hit at 5.5.
 */
using System.Numerics;
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Physics.PhysicsScene;

namespace Bitewater.Engine.Tests.Physics;

public class RaycastTests
{
    // shape, yaw and roll of its object in degrees, object scale, ray origin, ray direction, distance, normal
    [Theory]
    [InlineData("sphere", 0f, 0f, 1f, 1f, 1f, 0f, 0f, -10f, 0f, 0f, 1f, 9.5f, 0f, 0f, -1f)]
    [InlineData("sphere", 0f, 0f, 2f, 1f, 1f, 0f, 0f, -10f, 0f, 0f, 1f, 9f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 0f, 1f, 1f, 1f, 0f, 0f, -10f, 0f, 0f, 2f, 9.5f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 0f, 1f, 3f, 1f, 0f, 10f, 0f, 0f, -1f, 0f, 8.5f, 0f, 1f, 0f)]
    [InlineData("box", 45f, 0f, 1f, 1f, 1f, 0.2f, 0f, -10f, 0f, 0f, 1f, 9.492893f, 0.7071068f, 0f, -0.7071068f)]
    [InlineData("capsule", 0f, 0f, 1f, 1f, 1f, 0f, 0f, -10f, 0f, 0f, 1f, 9.5f, 0f, 0f, -1f)]
    [InlineData("capsule", 0f, 0f, 1f, 1f, 1f, 0f, -10f, 0f, 0f, 1f, 0f, 9f, 0f, -1f, 0f)]
    [InlineData("capsule", 0f, 90f, 1f, 1f, 1f, -10f, 0f, 0f, 1f, 0f, 0f, 9f, -1f, 0f, 0f)]
    [InlineData("capsule", 0f, 0f, 1f, 1f, 1f, 0.3f, 0.4f, -10f, 0f, 0f, 1f, 9.6f, 0.6f, 0f, -0.8f)]
    [InlineData("capsule", 0f, 0f, 1f, 1f, 1f, 0.3f, 0.7f, -10f, 0f, 0f, 1f, 9.653585f, 0.6f, 0.4f, -0.6928203f)]
    [InlineData("controller", 0f, 90f, 1f, 1f, 1f, -10f, 0f, 0f, 1f, 0f, 0f, 9.5f, -1f, 0f, 0f)]
    public void A_ray_meets_each_shape_where_it_enters(string shape, float yaw, float roll, float sx, float sy, float sz,
        float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        Collider target = null!;
        HeadlessHost host = Run(scene =>
        {
            // The scaled sphere row expects 9, so its radius grows with the largest axis, 0.5 * 2,
            // even across the ray. The rolled capsule is met at its end, at 9, while the rolled
            // controller still gives 9.5 because it stays upright. For the capsule hit at height
            // 0.7, the cap starts at 0.5, so the depth is sqrt(0.25 - 0.09 - 0.04) = 0.346 and the
            // distance 9.654.
            target = Place(scene, "Target", Vector3.Zero, Shape(shape));
            target.SceneObject.LocalEulerAngles = new Vector3(0f, yaw, roll);
            target.SceneObject.LocalScale = new Vector3(sx, sy, sz);
        });
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.True(host.Scene.Physics.Raycast(ray, 100f, out RaycastHit hit));

        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        ContactEventTests.AssertNear(new Vector3(nx, ny, nz), hit.Normal);
        // The direction may have any length, as in the row with 2; distances are in world units,
        // so it is normalized before the point is computed.
        ContactEventTests.AssertNear(ray.Origin + Vector3.Normalize(ray.Direction) * distance, hit.Point);
    }

    [Theory]
    [InlineData(100f, false, "Near")]
    [InlineData(100f, true, "Zone")]
    [InlineData(5.4f, false, null)]
    [InlineData(5.5f, false, "Near")]
    [InlineData(0f, false, null)]
    public void A_ray_finds_the_nearest_collider_in_reach_skipping_triggers_unless_asked(float maxDistance, bool hitTriggers, string? expected)
    {
        HeadlessHost host = Run(scene =>
        {
            // The farthest object is placed first, so returning the first match instead of the
            // nearest would be noticed. "Beside" lies 3 off the ray and must never be hit.
            Place(scene, "Far", new Vector3(0f, 0f, 10f), new SphereCollider());
            Place(scene, "Zone", new Vector3(0f, 0f, 3f), new BoxCollider { IsTrigger = true });
            Place(scene, "Near", new Vector3(0f, 0f, 6f), new SphereCollider());
            Place(scene, "Beside", new Vector3(3f, 0f, 4f), new SphereCollider());
        });

        // The direction is 3 long, yet the reach counts in world units: 5.4 falls short of the
        // surface at 5.5, and a reach of exactly 5.5 hits.
        bool found = host.Scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ * 3f), maxDistance, out RaycastHit hit, hitTriggers);

        Assert.Equal(expected != null, found);
        if (expected != null) Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_sees_past_it_and_destroyed_ones_are_not_hit()
    {
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "Body", Vector3.Zero, new CharacterController());
            Place(scene, "Gone", new Vector3(0f, 0f, 2f), new SphereCollider());
            Place(scene, "Wall", new Vector3(0f, 0f, 4f), new BoxCollider());
        });
        // No frame runs between this and the ray, so a destroyed object has to vanish from queries
        // at once.
        host.Find("Gone").Scene!.Runtime.Destroy(host.Find("Gone"));

        Assert.True(host.Scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, out RaycastHit hit));

        Assert.Equal("Wall", hit.SceneObject.Name);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_an_overlap_ball_finds_what_it_touches()
    {
        HeadlessHost host = Run(scene =>
        {
            Place(scene, "C", new Vector3(0f, 0f, 9f), new BoxCollider());
            Place(scene, "A", new Vector3(0f, 0f, 3f), new CapsuleCollider());
            Place(scene, "Zone", new Vector3(0f, 0f, 5f), new SphereCollider { IsTrigger = true });
            Place(scene, "B", new Vector3(0f, 0f, 6f), new SphereCollider());
        });
        // The list starts with a stale entry, which must be gone afterwards: the names below are
        // compared against the whole list.
        var hits = new List<RaycastHit> { default };
        var touched = new List<Collider>();

        int count = host.Scene.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, hits);
        // The ball covers z from 3.4 to 5.8. It touches A, which ends at 3.5, and B, which begins
        // at 5.5, but not C at 8.5.
        host.Scene.Physics.OverlapSphere(new Vector3(0f, 0f, 4.6f), 1.2f, touched);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "A", "B", "C" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(new[] { "A", "B" }, touched.Select(c => c.SceneObject.Name));
        host.Scene.Physics.OverlapSphere(new Vector3(0f, 0f, 4.6f), 1.2f, touched, hitTriggers: true);
        // Overlaps come in the order of placement and not by distance, as Zone's centre is nearest
        // but listed second. The reused list holds only the new result.
        Assert.Equal(new[] { "A", "Zone", "B" }, touched.Select(c => c.SceneObject.Name));
    }
}
