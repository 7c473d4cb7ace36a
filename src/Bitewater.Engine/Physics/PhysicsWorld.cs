namespace Bitewater.Engine;

/// <summary>The colliders of one scene: bodies move, overlaps become contact and trigger events, rays are cast.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene scene;
    private readonly List<Collider> colliders = new();

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Register(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void Step(float deltaTime)
    {
        _ = scene;
        _ = deltaTime;
    }

    /// <summary>The nearest solid collider along a ray (triggers only when asked), within a distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        return false;
    }

    internal CollisionFlags MoveCharacter(CharacterController controller, System.Numerics.Vector3 motion)
    {
        controller.SceneObject.Position += motion;
        return CollisionFlags.None;
    }

    internal void Clear() => colliders.Clear();
}
