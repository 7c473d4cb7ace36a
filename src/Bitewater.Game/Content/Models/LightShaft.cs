using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>One shaft of sunlight: a flat four-sided sheet, its corners in order round the edge, and its colour.</summary>
public readonly record struct LightShaft(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color32 Color)
{
    public void AppendTo(MeshBuilder builder)
    {
        builder.Color = Color;
        builder.Quad(A, B, C, D);
    }

    /// <summary>How far <paramref name="point"/> is from the nearest point of the sheet.</summary>
    public float DistanceTo(Vector3 point)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(B - A, D - A));
        float height = Vector3.Dot(point - A, normal);
        Vector3 onPlane = point - normal * height;
        if (Inside(onPlane, A, B, normal) && Inside(onPlane, B, C, normal) && Inside(onPlane, C, D, normal) && Inside(onPlane, D, A, normal))
            return MathF.Abs(height);
        return MathF.Min(MathF.Min(ToSegment(point, A, B), ToSegment(point, B, C)), MathF.Min(ToSegment(point, C, D), ToSegment(point, D, A)));
    }

    private static bool Inside(Vector3 p, Vector3 from, Vector3 to, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, p - from), normal) >= 0f;

    private static float ToSegment(Vector3 p, Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float t = Math.Clamp(Vector3.Dot(p - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(p, from + along * t);
    }
}
