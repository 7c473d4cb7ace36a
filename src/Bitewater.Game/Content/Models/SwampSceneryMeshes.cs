using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The swamp's merged scenery in two sets: closed solids, drawn with back faces culled, and the blades of
/// reeds and grass, which are single sheets seen from both sides.</summary>
public sealed record SwampSceneryMeshes(IReadOnlyList<MeshData> Solids, IReadOnlyList<MeshData> Blades);
