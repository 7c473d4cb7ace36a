using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>
/// One cross-section of a loft: an ellipse in the XY plane around <paramref name="Center"/>.
/// <paramref name="Power"/> shapes it: 1 is an ellipse, below 1 squarer (a gator's flat-sided body), above 1 more diamond-like.
/// </summary>
public readonly record struct LoftRing(Vector3 Center, float RadiusX, float RadiusY, float Power = 1f)
{
    public LoftRing(float z, float centerY, float radiusX, float radiusY, float power = 1f)
        : this(new Vector3(0f, centerY, z), radiusX, radiusY, power)
    {
    }
}
