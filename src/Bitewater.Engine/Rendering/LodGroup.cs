using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Rendering;

/// <summary>
/// Two looks of one thing, picked by how big it shows: the far child alone from <see cref="FarDistance"/> on, every
/// other child closer in. A zoomed camera brings things nearer, so the distance is scaled by the field of view
/// against a 60° one. Only drawing reads this; the children stay active either way.
/// </summary>
public sealed class LodGroup : Component
{
    public const float ReferenceFieldOfView = 60f;

    public float FarDistance = 15f;

    /// <summary>The child drawn from afar; null draws the near children at every distance.</summary>
    public SceneObject? Far;

    /// <summary>Whether an eye at <paramref name="eye"/> with that vertical field of view sees the far look.</summary>
    public bool ShowsFar(Vector3 eye, float fieldOfViewDegrees)
    {
        if (Far == null) return false;
        float fov = Math.Clamp(fieldOfViewDegrees, 1f, 179f);
        float zoom = MathF.Tan(fov * 0.5f * Euler.Deg2Rad) / MathF.Tan(ReferenceFieldOfView * 0.5f * Euler.Deg2Rad);
        float shown = Vector3.Distance(SceneObject.Position, eye) * zoom;
        return shown >= FarDistance;
    }

    /// <summary>Whether the child <paramref name="child"/> is drawn when the far look is (or is not) showing.</summary>
    public bool Draws(SceneObject child, bool far) => child == Far ? far : !far;
}
