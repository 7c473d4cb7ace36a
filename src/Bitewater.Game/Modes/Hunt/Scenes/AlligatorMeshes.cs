using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// The alligator cut into the three pieces its clips move: the body (with head and legs), the lower jaw and the
/// tail, each round its own pivot. Few pieces keep a swamp full of alligators within the draw budget.
/// </summary>
public sealed class AlligatorMeshes
{
    public MeshData Body = null!;
    public MeshData Jaw = null!;
    public MeshData Tail = null!;
    /// <summary>The whole animal cut coarse in one piece, in the model's frame: drawn instead of the three from afar.</summary>
    public MeshData Distant = null!;
    /// <summary>Where the jaw hinges and the tail joins, in the body's frame.</summary>
    public Vector3 JawPivot;
    public Vector3 TailPivot;

    public static AlligatorMeshes Build()
    {
        AlligatorParts parts = AlligatorModel.Parts();
        Vector3 head = parts.Body.Pivot + parts.Head.Pivot;
        var body = new MeshBuilder();
        body.Append(parts.Body.Mesh, Matrix4x4.CreateTranslation(parts.Body.Pivot));
        body.Append(parts.Head.Mesh, Matrix4x4.CreateTranslation(head));
        foreach (ModelPart leg in parts.Legs) body.Append(leg.Mesh, Matrix4x4.CreateTranslation(parts.Body.Pivot + leg.Pivot));

        Vector3 tailRoot = parts.Body.Pivot + parts.Tail[0].Pivot;
        var tail = new MeshBuilder();
        Vector3 at = Vector3.Zero;
        for (int i = 0; i < parts.Tail.Count; i++)
        {
            if (i > 0) at += parts.Tail[i].Pivot;
            tail.Append(parts.Tail[i].Mesh, Matrix4x4.CreateTranslation(at));
        }

        return new AlligatorMeshes
        {
            Body = body.Build(),
            Jaw = parts.LowerJaw.Mesh,
            Tail = tail.Build(),
            Distant = AlligatorModel.Distant(),
            JawPivot = head + parts.LowerJaw.Pivot,
            TailPivot = tailRoot,
        };
    }
}
