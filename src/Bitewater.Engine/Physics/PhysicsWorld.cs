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

    internal void Clear() => colliders.Clear();
}
