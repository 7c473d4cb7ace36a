using System.Numerics;

namespace Bitewater.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
}
