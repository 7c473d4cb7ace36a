using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Moves a character controller's capsule in short sub-steps (at most half its radius, so it never jumps past a
/// surface) and after each pushes it out of solid colliders along the contact normal: motion into a wall is
/// taken away, motion along it is kept, so the body slides. A ledge no higher than the step offset is climbed.
/// </summary>
internal sealed class CharacterMover
{
    /// <summary>A gap this small still counts as touching, so a body resting on a floor is grounded.</summary>
    private const float TouchGap = 1e-3f;
    /// <summary>Overlap below this depth is rounding, not a collision, when testing for free room.</summary>
    private const float RoomTolerance = -1e-4f;
    private const int MaxSubSteps = 100;
    private const int ResolvePasses = 4;
    private const int LandingSearchSteps = 14;

    private readonly List<Collider> colliders;
    private WorldShape[] nearby = new WorldShape[32];
    private int nearbyCount;

    public CharacterMover(List<Collider> colliders) => this.colliders = colliders;

    public CollisionFlags Move(CharacterController controller, Vector3 motion, float deltaTime)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        WorldShape start = WorldShape.Of(controller);
        float subStep = MathF.Max(start.Radius * 0.5f, 1e-3f);
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / subStep), 1, MaxSubSteps);
        Vector3 step = motion / steps;
        GatherObstacles(controller, start, motion);
        Vector3 offset = Vector3.Zero;
        CollisionFlags flags = CollisionFlags.None;
        bool grounded = controller.IsGrounded;
        for (int i = 0; i < steps; i++)
        {
            Vector3 before = offset;
            CollisionFlags stepFlags;
            if (grounded && TryStep(controller, start, before, step, out Vector3 stepped))
            {
                offset = stepped;
                stepFlags = Resolve(start, ref offset) | CollisionFlags.Below;
            }
            else
            {
                offset = before + step;
                stepFlags = Resolve(start, ref offset);
            }
            flags |= stepFlags;
            if ((stepFlags & CollisionFlags.Below) != 0) grounded = true;
        }
        if (offset != Vector3.Zero) controller.SceneObject.Position += offset;
        controller.IsGrounded = (flags & CollisionFlags.Below) != 0;
        controller.Velocity = deltaTime > 0f ? offset / deltaTime : Vector3.Zero;
        return flags;
    }

    /// <summary>Pushes the capsule (at start + offset) out of every solid it overlaps; returns the sides it touches.</summary>
    private CollisionFlags Resolve(in WorldShape start, ref Vector3 offset)
    {
        CollisionFlags flags = CollisionFlags.None;
        for (int pass = 0; pass < ResolvePasses; pass++)
        {
            bool pushed = false;
            WorldShape me = start.Moved(offset);
            for (int i = 0; i < nearbyCount; i++)
            {
                if (!Touches(nearby[i], me, TouchGap, out ShapeContact contact)) continue;
                flags |= Side(contact.Normal);
                if (contact.Separation < 0f)
                {
                    offset += contact.Normal * -contact.Separation;
                    me = start.Moved(offset);
                    pushed = true;
                }
            }
            if (!pushed) break;
        }
        return flags;
    }

    /// <summary>
    /// A grounded sub-step goes up by the step offset, across, then down until the capsule rests on something, so it
    /// walks up ledges and stairs and keeps to the ground going down them. Refused (the plain push-out then decides)
    /// when the way up or across is blocked, when there is nothing to stand on within reach, or when what it would
    /// stand on is higher above its feet than the step offset: a rounded bottom must not ride over a taller edge.
    /// </summary>
    private bool TryStep(CharacterController controller, in WorldShape start, Vector3 before, Vector3 step, out Vector3 stepped)
    {
        stepped = before;
        float rise = controller.StepOffset;
        var across = new Vector3(step.X, 0f, step.Z);
        if (!(rise > 0f) || step.Y > 0f || across.LengthSquared() < 1e-12f) return false;
        Vector3 raised = before + Vector3.UnitY * rise;
        if (Blocked(start, raised)) return false;
        Vector3 over = raised + across;
        if (Blocked(start, over)) return false;
        float reach = rise - step.Y;
        if (!Blocked(start, over - Vector3.UnitY * reach)) return false;
        float free = 0f, blocked = reach;
        for (int i = 0; i < LandingSearchSteps; i++)
        {
            float mid = (free + blocked) * 0.5f;
            if (Blocked(start, over - Vector3.UnitY * mid)) blocked = mid;
            else free = mid;
        }
        Vector3 landed = over - Vector3.UnitY * free;
        float feet = start.A.Y - start.Radius + before.Y;
        if (SupportHeight(start, landed) > feet + rise + 1e-3f) return false;
        stepped = landed;
        return true;
    }

    /// <summary>The highest point the capsule (at start + offset) rests on, or -infinity when it rests on nothing.</summary>
    private float SupportHeight(in WorldShape start, Vector3 offset)
    {
        WorldShape me = start.Moved(offset);
        float highest = float.NegativeInfinity;
        for (int i = 0; i < nearbyCount; i++)
            if (Touches(nearby[i], me, TouchGap, out ShapeContact contact) && contact.Normal.Y > 1e-3f)
                highest = MathF.Max(highest, contact.Point.Y);
        return highest;
    }

    private bool Blocked(in WorldShape start, Vector3 offset)
    {
        WorldShape me = start.Moved(offset);
        for (int i = 0; i < nearbyCount; i++)
            if (Touches(nearby[i], me, RoomTolerance, out _)) return true;
        return false;
    }

    /// <summary>
    /// The obstacles a move can meet, placed once: those whose bounds come near the path, widened by the capsule's
    /// size and the step offset since pushing out and stepping can take it a little off the straight line.
    /// </summary>
    private void GatherObstacles(CharacterController controller, in WorldShape start, Vector3 motion)
    {
        float margin = (start.Max - start.Min).Length() + MathF.Max(0f, controller.StepOffset) + TouchGap;
        WorldShape path = start;
        path.Min = Vector3.Min(start.Min, start.Min + motion);
        path.Max = Vector3.Max(start.Max, start.Max + motion);
        nearbyCount = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider other = colliders[i];
            if (!IsObstacle(other, controller)) continue;
            WorldShape shape = WorldShape.Of(other);
            if (!path.BoundsOverlap(shape, margin)) continue;
            if (nearbyCount == nearby.Length) Array.Resize(ref nearby, nearby.Length * 2);
            nearby[nearbyCount++] = shape;
        }
    }

    /// <summary>An obstacle closer to the capsule than <paramref name="gap"/> (negative: overlapping deeper than that).</summary>
    private static bool Touches(in WorldShape shape, in WorldShape me, float gap, out ShapeContact contact)
    {
        contact = default;
        if (!me.BoundsOverlap(shape, MathF.Max(gap, 0f))) return false;
        contact = ShapeOverlap.Test(me, shape);
        return contact.Separation < gap;
    }

    private static CollisionFlags Side(Vector3 normal) =>
        normal.Y > 0.5f ? CollisionFlags.Below : normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;

    /// <summary>Solid colliders other than the controller's own object and what hangs below it.</summary>
    private static bool IsObstacle(Collider other, CharacterController controller) =>
        !other.IsTrigger
        && other is not CharacterController { DetectCollisions: false }
        && !other.SceneObject.IsDestroyed
        && !other.SceneObject.IsDescendantOf(controller.SceneObject);
}
