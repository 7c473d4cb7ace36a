using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>A capsule standing along the object's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
}
