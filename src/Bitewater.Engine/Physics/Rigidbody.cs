using System.Numerics;

namespace Bitewater.Engine;

/// <summary>A physics body. Dynamic bodies move by their velocity each physics step; kinematic ones are moved by scripts.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity;
    public bool IsKinematic;
    public bool UseGravity;
}
