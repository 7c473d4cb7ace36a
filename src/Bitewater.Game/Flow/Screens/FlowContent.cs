using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// The models and sounds of the screens outside play, by name from the game's content cache: the lagoon shore behind the menus
/// (its ground, its water and its scenery merged into a few meshes, to keep draws down), the cast of the
/// cutscene and the free roam, the guns on their stands, the click and the loops.
/// </summary>
public static class FlowContent
{
    public const int ShoreSeed = 3;
    private const float ShoreSize = 220f;

    // Odd cell counts put the middle of a cell, not a grid line, on x = 0, where the menu cameras look straight
    // down the lagoon: a grid line there showed as a hard seam down the middle of the sand and the water, the two
    // halves' faces mirroring each other's shading.
    private const int GroundCells = 45;
    private const int WaterCells = 25;

    public static MeshData Ground => GameContent.Mesh("LagoonGround", () => TerrainModels.Shore(ShoreSeed, ShoreSize, GroundCells));
    public static MeshData Water => GameContent.Mesh("LagoonWater", () => WaterModels.SeaSurface(ShoreSize, WaterCells, ShoreSeed));
    public static SwampSceneryMeshes Scenery => GameContent.Cached("LagoonScenery", BuildScenery);
    public static MeshData Shark => GameContent.Mesh("Shark", SeaCreatureModels.Shark);
    public static MeshData Dolphin => GameContent.Mesh("Dolphin", SeaCreatureModels.Dolphin);
    public static MeshData Boat => GameContent.Mesh("Boat", SeaCreatureModels.Boat);
    public static MeshData Alligator => GameContent.Mesh("AlligatorWhole", AlligatorModel.Whole);
    public static MeshData Stand => GameContent.Mesh("GunStand", () => SceneryModels.Rock(4));

    /// <summary>The model of a gun by its view name.</summary>
    public static MeshData Gun(string name) => name switch
    {
        "Shotgun" => GameContent.Mesh("Shotgun", GunModels.Shotgun),
        "M1911" => GameContent.Mesh("M1911", GunModels.M1911),
        _ => GameContent.Mesh("Sniper", GunModels.Sniper),
    };

    public static AudioClip Click => GameContent.Sound("Click");
    public static AudioClip Denied => GameContent.Sound("Denied");
    public static AudioClip CutsceneMusic => GameContent.Sound("CutsceneMusic");
    public static AudioClip OceanAmbience => GameContent.Sound("OceanAmbience");

    /// <summary>The ground of the shore at (x, z); the water is the plane y = 0.</summary>
    public static float GroundHeight(float x, float z) => TerrainModels.ShoreHeight(x, z, ShoreSeed);

    /// <summary>A point of the lagoon's shoreline ring: <paramref name="ring"/> 1 is the water's edge, more is inland.</summary>
    public static Vector3 OnRing(float degrees, float ring)
    {
        float a = degrees * Euler.Deg2Rad;
        float x = TerrainModels.LagoonCentre.X + TerrainModels.LagoonRadii.X * ring * MathF.Cos(a);
        float z = TerrainModels.LagoonCentre.Y + TerrainModels.LagoonRadii.Y * ring * MathF.Sin(a);
        return new Vector3(x, MathF.Max(GroundHeight(x, z), 0f), z);
    }

    /// <summary>
    /// Trees round the far side of the lagoon, reeds at its edge, lily pads, rocks, a hut and a pier, in two sets like
    /// the swamp's: closed solids, drawn with back faces culled, and the sheets seen from both sides (reeds, palms'
    /// fronds). The trees stand 30 to 70 m from the cameras and the reeds 20 m and more, a few pixels of
    /// detail each: they take their far cuts, the same outlines and colours in fewer faces.
    /// </summary>
    private static SwampSceneryMeshes BuildScenery()
    {
        var solids = new MeshBuilder();
        var sheets = new MeshBuilder();
        var rng = new XorShift32(ShoreSeed);
        for (int i = 0; i < 22; i++)
        {
            // The near side (round 270 degrees) stays open: that is where the cameras stand.
            float angle = -40f + i * 260f / 21f + rng.Range(-4f, 4f);
            bool palm = i % 3 == 0;
            Place(palm ? sheets : solids, palm ? SceneryModels.PalmTree(i, distant: true) : SceneryModels.CypressTree(i, Detail.Far),
                OnRing(angle, rng.Range(1.22f, 1.45f)), rng.Range(0f, 360f));
            Place(solids, SceneryModels.CypressTree(40 + i, Detail.Far), OnRing(angle + 6f, rng.Range(1.6f, 1.9f)), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 40; i++)
        {
            float angle = i * 9f + rng.Range(-3f, 3f);
            if (angle > 255f && angle < 285f) continue; // the pier's gap
            Place(sheets, SceneryModels.ReedClump(i, Detail.Far), OnRing(angle, rng.Range(1.0f, 1.08f)), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 14; i++)
        {
            Vector3 pad = OnRing(rng.Range(0f, 360f), rng.Range(0.55f, 0.92f));
            Place(solids, SceneryModels.LilyPad(i), pad with { Y = 0f }, rng.Range(0f, 360f));
        }
        for (int i = 0; i < 8; i++)
            Place(solids, SceneryModels.Rock(i), OnRing(-30f + i * 32f, rng.Range(1.08f, 1.2f)), rng.Range(0f, 360f));
        for (int i = 0; i < 3; i++)
            Place(solids, SceneryModels.Log(i), OnRing(20f + i * 70f, 1.15f), rng.Range(0f, 360f));
        Place(solids, SceneryModels.Hut(), OnRing(112f, 1.32f), 200f);
        for (int i = 0; i < 4; i++) Place(solids, SceneryModels.DockSegment(), new Vector3(12f, 0f, 7f + i * 4f), 0f);
        return new SwampSceneryMeshes(solids.BuildChunks(), sheets.BuildChunks());
    }

    private static void Place(MeshBuilder b, MeshData model, Vector3 at, float yawDegrees) =>
        b.Append(model, Matrix4x4.CreateRotationY(yawDegrees * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(at));
}
