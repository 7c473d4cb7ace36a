using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Scenes.Shark;

/// <summary>
/// The bay's fixed scenery merged into a few large meshes by area (kelp, rocks and coral on the floor; palms and
/// parasols on the beach), and the rocks' places and sizes for their colliders.
/// </summary>
public sealed class BayScenery
{
    public required IReadOnlyList<MeshData> Pieces { get; init; }
    /// <summary>Centre and radius of each rock big enough to block the shark.</summary>
    public required IReadOnlyList<(Vector3 centre, float radius)> Rocks { get; init; }

    private const int Areas = 3;

    public static BayScenery Build(int seed)
    {
        var rng = new XorShift32(seed);
        var builders = new MeshBuilder[Areas * Areas];
        for (int i = 0; i < builders.Length; i++) builders[i] = new MeshBuilder();
        var rocks = new List<(Vector3, float)>();

        // Kelp in loose beds, rocks and coral between them, all out in the open bay.
        for (int bed = 0; bed < 14; bed++)
        {
            var centre = new Vector2(rng.Range(-75f, 75f), rng.Range(-75f, 30f));
            int count = rng.Range(6, 12);
            for (int k = 0; k < count; k++)
            {
                var at = centre + new Vector2(rng.Range(-6f, 6f), rng.Range(-6f, 6f));
                Place(builders, SceneryModels.Seaweed(rng.Range(0, 9999)), at, seed, rng.Range(0f, 360f), rng.Range(0.9f, 1.5f));
            }
        }
        for (int r = 0; r < 26; r++)
        {
            var at = new Vector2(rng.Range(-80f, 80f), rng.Range(-80f, 36f));
            float scale = rng.Range(1.4f, 3.2f);
            Vector3 foot = Place(builders, SceneryModels.Rock(rng.Range(0, 9999)), at, seed, rng.Range(0f, 360f), scale);
            rocks.Add((foot + new Vector3(0f, 0.3f * scale, 0f), 0.55f * scale));
        }
        for (int c = 0; c < 40; c++)
        {
            var at = new Vector2(rng.Range(-70f, 70f), rng.Range(-70f, 30f));
            Place(builders, SceneryModels.Coral(rng.Range(0, 9999)), at, seed, rng.Range(0f, 360f), rng.Range(1f, 1.8f));
        }

        // The beach: a row of palms behind parasols and towels.
        for (int p = 0; p < 16; p++)
        {
            var at = new Vector2(-90f + p * 12f + rng.Range(-3f, 3f), rng.Range(82f, 95f));
            Place(builders, SceneryModels.PalmTree(rng.Range(0, 9999)), at, seed, rng.Range(0f, 360f), rng.Range(0.9f, 1.2f));
        }
        for (int p = 0; p < 12; p++)
        {
            var at = new Vector2(-60f + p * 10f + rng.Range(-2f, 2f), rng.Range(70f, 78f));
            Place(builders, BeachModels.Parasol(rng.Range(0, 9999)), at, seed, rng.Range(0f, 360f), 1f);
        }

        var pieces = new List<MeshData>();
        for (int i = 0; i < builders.Length; i++)
            if (builders[i].VertexCount > 0) pieces.AddRange(builders[i].BuildChunks());
        return new BayScenery { Pieces = pieces, Rocks = rocks };
    }

    // Sets a model on the floor at (x, z) into the builder of its area; returns its foot.
    private static Vector3 Place(MeshBuilder[] builders, MeshData mesh, Vector2 at, int seed, float yaw, float scale)
    {
        var foot = new Vector3(at.X, BeachModels.FloorHeight(at.X, at.Y, seed) - 0.05f, at.Y);
        float size = SharkContent.BaySize / Areas;
        int ax = Math.Clamp((int)((at.X + SharkContent.BaySize * 0.5f) / size), 0, Areas - 1);
        int az = Math.Clamp((int)((at.Y + SharkContent.BaySize * 0.5f) / size), 0, Areas - 1);
        Matrix4x4 transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(foot);
        builders[az * Areas + ax].Append(mesh, transform);
        return foot;
    }
}
