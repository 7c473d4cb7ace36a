/*
 * Holds a sphere's radius before world scale, half a unit by default.
 */
namespace Bitewater.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
}
