using System.Numerics;

namespace Bitewater.Engine;

/// <summary>A shape that takes part in contacts, triggers and ray casts while live.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter and leave, and never blocks.</summary>
    public bool IsTrigger;

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center;

    /// <summary>The body that moves this collider: on its object or the nearest ancestor.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    internal override void OnLiveChanged(bool live)
    {
        PhysicsWorld? world = SceneObject.Scene?.Physics;
        if (world == null) return;
        if (live) world.Register(this);
        else world.Unregister(this);
    }
}
