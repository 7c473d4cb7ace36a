/*
 * Fills a scene with random colliders that depend only on the seed, count and spread, so a layout
 * can be built again exactly. All choices come from one Random in a fixed order. Adding, removing
 * or swapping a draw therefore changes everything after it for every seed.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>A seeded jumble of every kind of collider, turned and scaled, most on bodies, some below others, some triggers.</summary>
internal static class CrowdedScene
{
    public static void Build(Scene scene, int seed, int count, float spread)
    {
        var random = new Random(seed);
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var placed = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            // About one object in six hangs below an earlier one, which may itself be a child, so
            // chains can form. The first never draws, as there is nothing to hang from.
            SceneObject? parent = placed.Count > 0 && random.Next(6) == 0 ? placed[random.Next(placed.Count)] : null;
            SceneObject obj = scene.CreateObject("C" + i, parent);
            // A child's offset is in its parent's space, so the parent's turn and scale apply to
            // it too.
            obj.LocalPosition = parent == null
                ? new Vector3(Range(-spread, spread), Range(-2f, 2f), Range(-spread, spread))
                : new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            obj.LocalEulerAngles = new Vector3(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
            obj.LocalScale = new Vector3(Range(0.5f, 2f), Range(0.5f, 2f), Range(0.5f, 2f));
            Collider collider = random.Next(4) switch
            {
                0 => new SphereCollider { Radius = Range(0.2f, 1f) },
                1 => new BoxCollider { Size = new Vector3(Range(0.2f, 2f), Range(0.2f, 2f), Range(0.2f, 2f)) },
                2 => new CapsuleCollider { Radius = Range(0.2f, 0.6f), Height = Range(0.5f, 3f) },
                _ => new CharacterController { Radius = Range(0.2f, 0.6f), Height = Range(0.5f, 3f) },
            };
            collider.IsTrigger = random.Next(5) == 0;
            collider.Center = new Vector3(Range(-0.3f, 0.3f), Range(-0.3f, 0.3f), Range(-0.3f, 0.3f));
            obj.AddComponent(collider);
            // Two in three get a body, half of those kinematic. The velocity is drawn only for
            // these.
            if (random.Next(3) != 0) obj.AddComponent(new Rigidbody { IsKinematic = random.Next(2) == 0, Velocity = new Vector3(Range(-1f, 1f), 0f, Range(-1f, 1f)) });
            obj.AddComponent<ContactCounter>();
            placed.Add(obj);
        }
        // One wide floor under all of it, as the levels have.
        SceneObject floor = scene.CreateObject("Floor");
        // The floor is 1 thick, so its top is at -2, the lowest height a root object's centre can
        // have. It reaches 2 beyond the spread on each side.
        floor.LocalPosition = new Vector3(0f, -2.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(spread * 2f + 4f, 1f, spread * 2f + 4f) });
    }
}
