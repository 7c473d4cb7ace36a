using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// The swamp round the hunter's clearing: cypress trees beyond the alligators' spawn ring, reeds along the lagoon's
/// shore, lily pads on the water, rocks, logs, grass and a hut behind. Everything is merged into one mesh per
/// sixteenth of the compass and band of distance, so the whole swamp costs a few dozen draws and each piece out of
/// view is culled on its own.
/// </summary>
public static class SwampScenery
{
    private const int Sectors = 16;

    // Each sixteenth is cut again at these distances from the clearing: a long thin wedge has a bounding sphere far
    // wider than itself, and a sphere that reaches into the view draws the whole piece.
    private static readonly float[] RingEdges = { 22f, 45f };
    private const int Rings = 3;

    // Trees this far out are cut coarser: they stand deep in the fog, a few pixels across.
    private const float DistantTreesFrom = 55f;

    // Blades of reeds and grass this far out fold once: the bend is lost at that size.
    private const float DistantBladesFrom = 24f;

    public static SwampSceneryMeshes Build(int seed)
    {
        MeshBuilder[] solids = Pieces();
        MeshBuilder[] blades = Pieces();
        var rng = new XorShift32(seed * 7919 + 11);

        MeshData[] trees = Pool(6, seed, s => SceneryModels.CypressTree(s));
        MeshData[] distantTrees = Pool(6, seed, s => SceneryModels.CypressTree(s, distant: true));
        MeshData[] reeds = Pool(5, seed + 100, s => SceneryModels.ReedClump(s));
        MeshData[] distantReeds = Pool(5, seed + 100, s => SceneryModels.ReedClump(s, distant: true));
        MeshData[] pads = Pool(5, seed + 200, SceneryModels.LilyPad);
        MeshData[] rocks = Pool(5, seed + 300, s => SceneryModels.Rock(s));
        MeshData[] logs = Pool(3, seed + 400, SceneryModels.Log);
        MeshData[] grass = Pool(4, seed + 500, s => SceneryModels.GrassTuft(s));
        MeshData[] distantGrass = Pool(4, seed + 500, s => SceneryModels.GrassTuft(s, distant: true));

        // Trees stand beyond the spawn ring, so they never hide an alligator on its way in.
        Scatter(solids, ref rng, seed, trees, 48, 38f, 85f, h => true, 0.8f, 1.25f, distant: (distantTrees, DistantTreesFrom));
        Scatter(blades, ref rng, seed, reeds, 80, 9f, 60f, h => h > -0.35f && h < 0.1f, 0.8f, 1.3f, distant: (distantReeds, DistantBladesFrom));
        Scatter(solids, ref rng, seed, rocks, 16, 9f, 45f, h => h > 0.05f, 0.7f, 1.2f);
        Scatter(solids, ref rng, seed, logs, 9, 10f, 40f, h => h > 0.0f, 0.9f, 1.1f);
        Scatter(blades, ref rng, seed, grass, 140, 3f, 42f, h => h > 0.08f, 0.8f, 1.4f, distant: (distantGrass, DistantBladesFrom));
        // Pads are seen from above only; the flowers' tiny petals may lose their backs.
        Scatter(solids, ref rng, seed, pads, 70, 10f, 60f, h => h < -0.4f, 0.8f, 1.3f, onWater: true);

        var hutAt = new Vector3(-9f, 0f, -24f);
        Place(solids, SceneryModels.Hut(), hutAt with { Y = TerrainModels.ShoreHeight(hutAt.X, hutAt.Z, seed) }, 35f, 1f);

        return new SwampSceneryMeshes(Chunks(solids), Chunks(blades));
    }

    private static MeshBuilder[] Pieces()
    {
        var pieces = new MeshBuilder[Sectors * Rings];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = new MeshBuilder();
        return pieces;
    }

    private static List<MeshData> Chunks(MeshBuilder[] pieces)
    {
        var meshes = new List<MeshData>();
        foreach (MeshBuilder piece in pieces)
            if (piece.VertexCount > 0) meshes.AddRange(piece.BuildChunks());
        return meshes;
    }

    private static MeshData[] Pool(int count, int seed, Func<int, MeshData> make)
    {
        var pool = new MeshData[count];
        for (int i = 0; i < count; i++) pool[i] = make(seed + i);
        return pool;
    }

    // Tries random spots in a ring round the hunter and keeps those whose ground height suits the kind.
    private static void Scatter(MeshBuilder[] sectors, ref XorShift32 rng, int seed, MeshData[] kinds, int count,
        float minRadius, float maxRadius, Func<float, bool> suits, float minScale, float maxScale, bool onWater = false,
        (MeshData[] Kinds, float From)? distant = null)
    {
        int placed = 0;
        for (int attempt = 0; attempt < count * 40 && placed < count; attempt++)
        {
            float angle = rng.Range(0f, MathF.Tau);
            float radius = MathF.Sqrt(rng.Range(minRadius * minRadius, maxRadius * maxRadius));
            float x = MathF.Sin(angle) * radius, z = MathF.Cos(angle) * radius;
            float h = TerrainModels.ShoreHeight(x, z, seed);
            if (!suits(h)) continue;
            int kind = rng.Range(0, kinds.Length);
            MeshData mesh = distant is { } far && radius >= far.From ? far.Kinds[kind] : kinds[kind];
            Place(sectors, mesh, new Vector3(x, onWater ? 0f : h - 0.03f, z), rng.Range(0f, 360f), rng.Range(minScale, maxScale));
            placed++;
        }
    }

    private static void Place(MeshBuilder[] sectors, MeshData mesh, Vector3 at, float yawDegrees, float scale)
    {
        Matrix4x4 m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(at);
        float bearing = MathF.Atan2(at.X, at.Z);
        int sector = (int)MathF.Floor((bearing + MathF.PI) / MathF.Tau * Sectors) % Sectors;
        float distance = new Vector2(at.X, at.Z).Length();
        int ring = 0;
        while (ring < RingEdges.Length && distance >= RingEdges[ring]) ring++;
        sectors[sector * Rings + ring].Append(mesh, m);
    }
}
