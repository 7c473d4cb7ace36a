using System.Numerics;

namespace Bitewater.Rendering;

/// <summary>
/// The engine's world is left-handed (Y up, +Z forward, +X right); OpenGL's is right-handed. The
/// renderer mirrors Z at the edge: every model matrix gets a mirror on its world side, and camera
/// points and directions are mirrored the same way. Mirroring flips triangle winding: the engine's front
/// faces reach GL wound clockwise, so a material that culls has GL cull its "front" faces.
/// </summary>
public static class Handedness
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The matrix raylib's DrawMesh wants for an engine world matrix: mirrored, then transposed.</summary>
    public static Matrix4x4 ToRaylibModel(in Matrix4x4 world) => Matrix4x4.Transpose(world * MirrorZ);
}
