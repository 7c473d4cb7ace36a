using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>The physics of a scene, and the bodies behind colliders and contacts.</summary>
public static class PhysicsMembers
{
    extension(Scene scene)
    {
        /// <summary>The scene's physics world.</summary>
        public PhysicsWorld Physics => scene.FindPart<PhysicsWorld>()
            ?? throw new InvalidOperationException($"scene '{scene.Name}' has no physics world: the runtime has no {nameof(PhysicsSystem)}");
    }

    extension(Collider collider)
    {
        /// <summary>The body that moves this collider: on its object or the nearest ancestor.</summary>
        public Rigidbody? AttachedRigidbody => collider.SceneObject.GetComponentInParent<Rigidbody>();
    }

    extension(Collision collision)
    {
        public Rigidbody? Rigidbody => collision.Collider.AttachedRigidbody;
    }
}
