using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>
/// The colliders of one scene: bodies move, overlaps become contact and trigger events, rays are cast.
/// <para>
/// Each physics step moves the dynamic bodies, then finds every pair of live colliders that touch (within
/// <see cref="ContactOffset"/>). A pair counts only if at least one side moves: it has a <see cref="Rigidbody"/> on its object
/// or an ancestor, or is (or hangs below) a <see cref="CharacterController"/>; two colliders of the same body never pair.
/// A pair with a trigger enters and leaves; others begin, stay each step and end. All events of a step are found
/// first and told afterwards, in registration order, each to both sides (the collider's object, and its body's object
/// if that is another). A collider that stops being live or is destroyed ends its pairs silently: neither side hears
/// an end.
/// </para>
/// </summary>
public sealed class PhysicsWorld : IColliderWorld
{
    /// <summary>Shapes this close count as touching, so a body pushed out of another to rest against it keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    private readonly Scene scene;
    // Sized ahead for a busy level, so a spawn or a first contact does not grow them in play.
    private const int ExpectedColliders = 256;
    private const int ExpectedContacts = 64;
    private readonly List<Collider> colliders = new(ExpectedColliders);
    private readonly List<Rigidbody> bodies = new(ExpectedColliders);
    private readonly BroadPhase broadPhase = new();
    private readonly ContactTracker tracker = new();
    private readonly CharacterMover mover;
    private readonly List<Collider> stepColliders = new(ExpectedColliders);
    private readonly List<IndexPair> candidates = new(ExpectedContacts);
    private readonly List<ContactPair> touching = new(ExpectedContacts);
    private readonly List<ContactEvent> events = new(ExpectedContacts);
    private WorldShape[] shapes = new WorldShape[BroadPhase.SweepThreshold];
    private SceneObject?[] stepBodies = new SceneObject?[BroadPhase.SweepThreshold];
    private long registrations;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        mover = new CharacterMover(colliders);
    }

    /// <summary>The live colliders, in registration order.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Pairs that touched in the last step.</summary>
    public int ContactCount => tracker.Count;

    internal BroadPhaseMode BroadPhaseMode { get; set; } = BroadPhaseMode.Auto;

    internal void Register(Collider collider)
    {
        if (collider.Registration != 0) return;
        collider.Registration = ++registrations;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Registration == 0) return;
        collider.Registration = 0;
        colliders.Remove(collider);
    }

    void IColliderWorld.Register(Collider collider) => Register(collider);
    void IColliderWorld.Unregister(Collider collider) => Unregister(collider);

    internal void RegisterBody(Rigidbody body)
    {
        if (body.Registered) return;
        body.Registered = true;
        bodies.Add(body);
    }

    internal void UnregisterBody(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        bodies.Remove(body);
    }

    // ---- The step ---------------------------------------------------------------------------

    internal void Step(float deltaTime)
    {
        MoveBodies(deltaTime);
        FindTouchingPairs(BroadPhaseMode, touching);
        tracker.Update(touching, events);
        ContactDelivery.Deliver(scene.Runtime.Faults, events);
        events.Clear();
        touching.Clear();
    }

    private void MoveBodies(float deltaTime)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody body = bodies[i];
            if (body.IsKinematic || body.SceneObject.IsDestroyed) continue;
            if (body.UseGravity) body.Velocity.Y -= Rigidbody.Gravity * deltaTime;
            Vector3 velocity = body.Velocity;
            if (velocity == Vector3.Zero || !IsFinite(velocity)) continue;
            body.SceneObject.Position += velocity * deltaTime;
        }
    }

    /// <summary>Every pair of live colliders that touch and count (see the class notes), in registration order.</summary>
    internal void FindTouchingPairs(BroadPhaseMode mode, List<ContactPair> pairs)
    {
        pairs.Clear();
        stepColliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.SceneObject.IsDestroyed || c is CharacterController { DetectCollisions: false }) continue;
            stepColliders.Add(c);
        }
        int count = stepColliders.Count;
        if (shapes.Length < count)
        {
            int size = Math.Max(count, shapes.Length * 2);
            shapes = new WorldShape[size];
            stepBodies = new SceneObject?[size];
        }
        for (int i = 0; i < count; i++)
        {
            shapes[i] = WorldShape.Of(stepColliders[i]);
            stepBodies[i] = BodyOf(stepColliders[i]);
        }
        broadPhase.FindPairs(shapes.AsSpan(0, count), ContactOffset, mode, candidates);
        for (int k = 0; k < candidates.Count; k++)
        {
            (int i, int j) = candidates[k];
            SceneObject? bodyA = stepBodies[i], bodyB = stepBodies[j];
            if (bodyA == null && bodyB == null) continue;
            if (bodyA == bodyB) continue;
            ShapeContact contact = ShapeOverlap.Test(shapes[i], shapes[j]);
            if (contact.Separation >= ContactOffset) continue;
            Collider a = stepColliders[i], b = stepColliders[j];
            pairs.Add(new ContactPair
            {
                A = a, B = b, RegistrationA = a.Registration, RegistrationB = b.Registration, BodyA = bodyA, BodyB = bodyB,
                IsTrigger = a.IsTrigger || b.IsTrigger, Point = contact.Point, Normal = contact.Normal,
            });
        }
        candidates.Clear();
        for (int i = 0; i < count; i++) stepBodies[i] = null;
        stepColliders.Clear();
    }

    /// <summary>The object that moves a collider: the nearest one, itself or above, with a rigidbody or a character controller.</summary>
    private static SceneObject? BodyOf(Collider collider)
    {
        for (SceneObject? o = collider.SceneObject; o != null; o = o.Parent)
        {
            ReadOnlyItems<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody or CharacterController) return o;
        }
        return null;
    }

    // ---- Queries ----------------------------------------------------------------------------

    /// <summary>The nearest solid collider along a ray (triggers only when asked), within a distance.
    /// A collider the ray starts inside is not hit.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!TryDirection(ray, maxDistance, out Vector3 direction)) return false;
        float nearest = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!Queryable(c, hitTriggers)) continue;
            if (!ShapeRaycast.Cast(WorldShape.Of(c), ray.Origin, direction, nearest, out float distance, out Vector3 normal)) continue;
            if (found && distance >= nearest) continue;
            nearest = distance;
            hit = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider along a ray within a distance, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!TryDirection(ray, maxDistance, out Vector3 direction)) return 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!Queryable(c, hitTriggers)) continue;
            if (!ShapeRaycast.Cast(WorldShape.Of(c), ray.Origin, direction, maxDistance, out float distance, out Vector3 normal)) continue;
            // Insertion keeps the list sorted; equal distances stay in registration order.
            int at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, new RaycastHit(c, ray.Origin + direction * distance, normal, distance));
        }
        return results.Count;
    }

    /// <summary>Every collider that overlaps a ball, in registration order, into <paramref name="results"/> (cleared first).
    /// Triggers only when asked, as with rays.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!IsFinite(center) || !(radius >= 0f)) return 0;
        WorldShape ball = WorldShape.Sphere(center, radius);
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!Queryable(c, hitTriggers)) continue;
            WorldShape shape = WorldShape.Of(c);
            if (ball.BoundsOverlap(shape, 0f) && ShapeOverlap.Test(ball, shape).Separation <= 0f) results.Add(c);
        }
        return results.Count;
    }

    private static bool Queryable(Collider c, bool hitTriggers) => !c.SceneObject.IsDestroyed && (hitTriggers || !c.IsTrigger);

    private static bool TryDirection(Ray ray, float maxDistance, out Vector3 direction)
    {
        direction = default;
        float length = ray.Direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !IsFinite(ray.Origin) || !(maxDistance >= 0f)) return false;
        direction = ray.Direction / length;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- Character controllers --------------------------------------------------------------

    internal CollisionFlags MoveCharacter(CharacterController controller, Vector3 motion) =>
        mover.Move(controller, motion, scene.Runtime.Time.DeltaTime);

    internal void Clear()
    {
        foreach (Collider c in colliders) c.Registration = 0;
        foreach (Rigidbody b in bodies) b.Registered = false;
        colliders.Clear();
        bodies.Clear();
        tracker.Clear();
    }
}
