using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Two colliders that touch in a physics step, A registered before B, with the objects whose scripts hear of it
/// besides the colliders' own (their bodies'), and where they touch: the normal pushes A out of B.
/// </summary>
internal struct ContactPair : IComparable<ContactPair>
{
    public Collider A, B;
    public long RegistrationA, RegistrationB;
    public SceneObject? BodyA, BodyB;
    public bool IsTrigger;
    public Vector3 Point, Normal;

    public readonly int CompareTo(ContactPair other)
    {
        int first = RegistrationA.CompareTo(other.RegistrationA);
        return first != 0 ? first : RegistrationB.CompareTo(other.RegistrationB);
    }

    /// <summary>Both colliders are still the registrations this pair was made of, and neither object is gone.</summary>
    public readonly bool SidesStillHere =>
        A.Registration == RegistrationA && B.Registration == RegistrationB
        && !A.SceneObject.IsDestroyed && !B.SceneObject.IsDestroyed;
}
