/*
 * Gives a box collider its size; Collider handles centre, triggering and registration while live.
 */
using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
}
