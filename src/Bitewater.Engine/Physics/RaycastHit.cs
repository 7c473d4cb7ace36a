/*
 * Holds a ray going into the world's queries and the hit that comes back.
 */
using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance counts in lengths of Direction, so it equals world units only when Direction has
    /// unit length.
    /// </summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
