using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>A physics body. Dynamic bodies move by their velocity each physics step; kinematic ones are moved by scripts.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>Downward pull on bodies that use gravity, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    public Vector3 Velocity;
    public bool IsKinematic;
    public bool UseGravity;

    internal bool Registered;

    internal override void OnLiveChanged(bool live)
    {
        PhysicsWorld? world = SceneObject.Scene?.Physics;
        if (world == null) return;
        if (live) world.RegisterBody(this);
        else world.UnregisterBody(this);
    }

    internal override void ResetForCopy() => Registered = false;
}
