using System.Numerics;

namespace Bitewater.Engine;

public sealed class MeshData
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Color32[] Colors = Array.Empty<Color32>();
    public ushort[] Indices = Array.Empty<ushort>();
}
