using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// One movable piece of a model. The mesh is built round its own pivot (its origin); <paramref name="Pivot"/>
/// places that origin in the parent part's frame, so the parts map onto a scene-object hierarchy directly.
/// </summary>
public sealed record ModelPart(string Name, MeshData Mesh, Vector3 Pivot);
