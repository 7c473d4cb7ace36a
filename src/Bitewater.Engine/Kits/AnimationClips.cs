using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>Small looping clips for menus and props: a steady spin and a gentle bob.</summary>
public static class AnimationClips
{
    /// <summary>Turns about the object's up axis at a steady rate; one loop is one full turn.</summary>
    public static AnimationClip Spin(string name, float degreesPerSecond) =>
        Spin(name, degreesPerSecond, Vector3.UnitY, Quaternion.Identity);

    /// <summary>Turns about <paramref name="axis"/> from the <paramref name="rest"/> rotation.</summary>
    public static AnimationClip Spin(string name, float degreesPerSecond, Vector3 axis, Quaternion rest)
    {
        Vector3 unit = Vector3.Normalize(axis);
        float length = degreesPerSecond == 0f ? 1f : 360f / MathF.Abs(degreesPerSecond);
        float radiansPerSecond = degreesPerSecond * Euler.Deg2Rad;
        return new AnimationClip(name, length,
            (obj, t) => obj.LocalRotation = rest * Quaternion.CreateFromAxisAngle(unit, t * radiansPerSecond));
    }

    /// <summary>Rises and sinks by <paramref name="height"/> about <paramref name="rest"/>, once every <paramref name="period"/> seconds.</summary>
    public static AnimationClip Bob(string name, Vector3 rest, float height, float period)
    {
        float length = period > 0f ? period : 1f;
        float radiansPerSecond = 2f * MathF.PI / length;
        return new AnimationClip(name, length,
            (obj, t) => obj.LocalPosition = rest + new Vector3(0f, MathF.Sin(t * radiansPerSecond) * height, 0f));
    }
}
