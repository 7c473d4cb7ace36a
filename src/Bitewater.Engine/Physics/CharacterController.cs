using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// A capsule body moved by scripts: <see cref="Move"/> sweeps it along the motion and stops it at obstacles,
/// sliding along walls. It takes part in contacts like a body. The capsule always stands upright in the world.
/// </summary>
public sealed class CharacterController : Collider
{
    public float Radius = 0.4f;
    public float Height = 1.8f;
    /// <summary>Ledges up to this height are climbed instead of blocking.</summary>
    public float StepOffset = 0.3f;

    /// <summary>When off, the controller takes no part in contacts and triggers and other controllers pass through it;
    /// its own moves still stop at obstacles.</summary>
    public bool DetectCollisions = true;

    /// <summary>The last move ended resting on something below.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>The motion of the last move, per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Moves by a world-space offset, stopping at solid colliders. Returns which sides were touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        PhysicsWorld? world = SceneObject.Scene?.Physics;
        if (world == null)
        {
            SceneObject.Position += motion;
            return CollisionFlags.None;
        }
        return world.MoveCharacter(this, motion);
    }
}
