using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The bay's fixed scenery merged into a few large meshes by cell (kelp, rocks and coral on the floor; palms and
/// parasols on the beach), each cell cut twice, in full and coarser for afar, and the rocks' places and sizes for
/// their colliders.
/// </summary>
public sealed class BayScenery
{
    public required IReadOnlyList<BayCell> Cells { get; init; }
    /// <summary>Centre and radius of each rock big enough to block the shark.</summary>
    public required IReadOnlyList<(Vector3 centre, float radius)> Rocks { get; init; }

    // Cells of 40 m: those behind the camera are culled, and from FarFrom off a cell's middle (its nearest things
    // some 20 m closer, a third into the fog under water) its coarser cut is drawn.
    private const int CellsPerSide = 6;
    public const float FarFrom = 48f;

    public static BayScenery Build(int seed)
    {
        var rng = new XorShift32(seed);
        var near = new GridMeshBuilder(Vector2.Zero, SharkContent.BaySize, CellsPerSide);
        var far = new GridMeshBuilder(Vector2.Zero, SharkContent.BaySize, CellsPerSide);
        var rocks = new List<(Vector3, float)>();

        // Kelp in loose beds, rocks and coral between them, all out in the open bay.
        for (int bed = 0; bed < 14; bed++)
        {
            var centre = new Vector2(rng.Range(-75f, 75f), rng.Range(-75f, 30f));
            int count = rng.Range(6, 12);
            for (int k = 0; k < count; k++)
            {
                var at = centre + new Vector2(rng.Range(-6f, 6f), rng.Range(-6f, 6f));
                int kelp = rng.Range(0, 9999);
                Matrix4x4 placed = Placed(at, seed, rng.Range(0f, 360f), rng.Range(0.9f, 1.5f));
                near.Append(SceneryModels.Seaweed(kelp), placed);
                far.Append(SceneryModels.Seaweed(kelp, distant: true), placed);
            }
        }
        for (int r = 0; r < 26; r++)
        {
            var at = new Vector2(rng.Range(-80f, 80f), rng.Range(-80f, 36f));
            float scale = rng.Range(1.4f, 3.2f);
            int rock = rng.Range(0, 9999);
            Matrix4x4 placed = Placed(at, seed, rng.Range(0f, 360f), scale);
            near.Append(SceneryModels.Rock(rock), placed);
            far.Append(SceneryModels.Rock(rock, distant: true), placed);
            rocks.Add((placed.Translation + new Vector3(0f, 0.3f * scale, 0f), 0.55f * scale));
        }
        for (int c = 0; c < 40; c++)
        {
            var at = new Vector2(rng.Range(-70f, 70f), rng.Range(-70f, 30f));
            int coral = rng.Range(0, 9999);
            Matrix4x4 placed = Placed(at, seed, rng.Range(0f, 360f), rng.Range(1f, 1.8f));
            near.Append(SceneryModels.Coral(coral), placed);
            far.Append(SceneryModels.Coral(coral, distant: true), placed);
        }

        // The beach: a row of palms behind parasols and towels. The palms stand 30 m and more up the beach from
        // the water the shark swims in: both cuts take their distant one.
        for (int p = 0; p < 16; p++)
        {
            var at = new Vector2(-90f + p * 12f + rng.Range(-3f, 3f), rng.Range(82f, 95f));
            MeshData palm = SceneryModels.PalmTree(rng.Range(0, 9999), distant: true);
            Matrix4x4 placed = Placed(at, seed, rng.Range(0f, 360f), rng.Range(0.9f, 1.2f));
            near.Append(palm, placed);
            far.Append(palm, placed);
        }
        for (int p = 0; p < 12; p++)
        {
            var at = new Vector2(-60f + p * 10f + rng.Range(-2f, 2f), rng.Range(70f, 78f));
            MeshData parasol = BeachModels.Parasol(rng.Range(0, 9999));
            Matrix4x4 placed = Placed(at, seed, rng.Range(0f, 360f), 1f);
            near.Append(parasol, placed);
            far.Append(parasol, placed);
        }

        var cells = new List<BayCell>();
        for (int i = 0; i < near.CellCount; i++)
        {
            IReadOnlyList<MeshData> meshes = near.BuildCell(i);
            if (meshes.Count > 0) cells.Add(new BayCell(near.CellCentre(i), meshes, far.BuildCell(i)));
        }
        return new BayScenery { Cells = cells, Rocks = rocks };
    }

    // A model set on the floor at (x, z), a little sunk in the sand.
    private static Matrix4x4 Placed(Vector2 at, int seed, float yaw, float scale)
    {
        var foot = new Vector3(at.X, BeachModels.FloorHeight(at.X, at.Y, seed) - 0.05f, at.Y);
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(foot);
    }
}

/// <summary>One cell of the bay's merged scenery: its middle on the ground, and its meshes near and from afar.</summary>
public readonly record struct BayCell(Vector3 Centre, IReadOnlyList<MeshData> Near, IReadOnlyList<MeshData> Far);
