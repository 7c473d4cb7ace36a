using System.Numerics;

namespace Bitewater.Engine.Physics;

/// <summary>
/// How two shapes A and B meet: the gap between them (negative while they overlap), the unit normal that pushes
/// A out of B, and a point where they touch.
/// </summary>
internal struct ShapeContact
{
    public float Separation;
    public Vector3 Normal;
    public Vector3 Point;

    public readonly ShapeContact Flipped() => new() { Separation = Separation, Normal = -Normal, Point = Point };
}
