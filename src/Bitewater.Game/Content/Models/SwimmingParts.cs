using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// A swimming animal in two pieces: Body under the model root (pivot 0) and Tail under Body. Swinging the
/// tail about its local Y (a shark) or X (a dolphin's flukes) is the swim stroke.
/// </summary>
public sealed record SwimmingParts(ModelPart Body, ModelPart Tail)
{
    public MeshData Combined()
    {
        var b = new MeshBuilder();
        b.Append(Body.Mesh, Matrix4x4.CreateTranslation(Body.Pivot));
        b.Append(Tail.Mesh, Matrix4x4.CreateTranslation(Body.Pivot + Tail.Pivot));
        return b.Build();
    }
}
