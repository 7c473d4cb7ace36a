/*
 * Extends Collider with a sphere's radius.
 */
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

public sealed class SphereCollider : Collider
{
    /// <summary>
    /// The default 0.5 gives a diameter of 1.
    /// </summary>
    public float Radius = 0.5f;
}
