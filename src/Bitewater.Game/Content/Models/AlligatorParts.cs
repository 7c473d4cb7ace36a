using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The alligator in animatable pieces. Parents: Body under the model root (pivot 0); Head, Tail[0] and the
/// Legs under Body; LowerJaw under Head; Tail[i] under Tail[i - 1]. Legs run front-left, front-right,
/// back-left, back-right. Rotating LowerJaw about its local X opens the mouth: Matrix4x4.CreateRotationX with a
/// positive angle (about 0.5 rad wide open) swings the jaw tip down.
/// </summary>
public sealed record AlligatorParts(
    ModelPart Body, ModelPart Head, ModelPart LowerJaw, IReadOnlyList<ModelPart> Tail, IReadOnlyList<ModelPart> Legs)
{
    /// <summary>All parts merged in their rest pose, for places that never animate it.</summary>
    public MeshData Combined()
    {
        var b = new MeshBuilder();
        b.Append(Body.Mesh, Matrix4x4.CreateTranslation(Body.Pivot));
        Vector3 head = Body.Pivot + Head.Pivot;
        b.Append(Head.Mesh, Matrix4x4.CreateTranslation(head));
        b.Append(LowerJaw.Mesh, Matrix4x4.CreateTranslation(head + LowerJaw.Pivot));
        Vector3 tail = Body.Pivot;
        foreach (ModelPart segment in Tail)
        {
            tail += segment.Pivot;
            b.Append(segment.Mesh, Matrix4x4.CreateTranslation(tail));
        }

        foreach (ModelPart leg in Legs)
        {
            b.Append(leg.Mesh, Matrix4x4.CreateTranslation(Body.Pivot + leg.Pivot));
        }

        return b.Build();
    }
}
