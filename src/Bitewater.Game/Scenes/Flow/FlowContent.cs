using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>
/// The models and sounds of the screens outside play, made once and kept: the lagoon shore behind the menus
/// (its ground, its water and its scenery merged into a few meshes, to keep draws down), the cast of the
/// cutscene and the free roam, the guns on their stands, the click and the loops.
/// </summary>
public static class FlowContent
{
    public const int ShoreSeed = 3;
    private const float ShoreSize = 220f;

    private static readonly Lazy<MeshData> GroundMesh = new(() => TerrainModels.Shore(ShoreSeed, ShoreSize, 44));
    private static readonly Lazy<MeshData> WaterMesh = new(() => WaterModels.SeaSurface(ShoreSize, 24, ShoreSeed));
    private static readonly Lazy<IReadOnlyList<MeshData>> SceneryMeshes = new(BuildScenery);
    private static readonly Lazy<MeshData> SharkMesh = new(SeaCreatureModels.Shark);
    private static readonly Lazy<MeshData> DolphinMesh = new(SeaCreatureModels.Dolphin);
    private static readonly Lazy<MeshData> BoatMesh = new(SeaCreatureModels.Boat);
    private static readonly Lazy<MeshData> AlligatorMesh = new(AlligatorModel.Whole);
    private static readonly Lazy<MeshData> StandMesh = new(() => SceneryModels.Rock(4));
    private static readonly Lazy<MeshData> ShotgunMesh = new(GunModels.Shotgun);
    private static readonly Lazy<MeshData> M1911Mesh = new(GunModels.M1911);
    private static readonly Lazy<MeshData> SniperMesh = new(GunModels.Sniper);

    private static readonly Lazy<AudioClip> ClickClip = new(() => Clip("Click", UiSounds.Click));
    private static readonly Lazy<AudioClip> MusicClip = new(() => Clip("CutsceneMusic", MusicSounds.CutsceneMusic));
    private static readonly Lazy<AudioClip> OceanClip = new(() => Clip("OceanAmbience", AmbienceSounds.OceanAmbience));

    public static MeshData Ground => GroundMesh.Value;
    public static MeshData Water => WaterMesh.Value;
    public static IReadOnlyList<MeshData> Scenery => SceneryMeshes.Value;
    public static MeshData Shark => SharkMesh.Value;
    public static MeshData Dolphin => DolphinMesh.Value;
    public static MeshData Boat => BoatMesh.Value;
    public static MeshData Alligator => AlligatorMesh.Value;
    public static MeshData Stand => StandMesh.Value;

    /// <summary>The model of a gun by its view name.</summary>
    public static MeshData Gun(string name) => name switch
    {
        "Shotgun" => ShotgunMesh.Value,
        "M1911" => M1911Mesh.Value,
        _ => SniperMesh.Value,
    };

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip CutsceneMusic => MusicClip.Value;
    public static AudioClip OceanAmbience => OceanClip.Value;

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

    private static AudioClip Clip(string name, Func<SoundData> make)
    {
        SoundData data = make();
        return new AudioClip(name, data.Samples, data.SampleRate);
    }

    /// <summary>Trees round the far side of the lagoon, reeds at its edge, lily pads, rocks, a hut and a pier.</summary>
    private static IReadOnlyList<MeshData> BuildScenery()
    {
        var b = new MeshBuilder();
        var rng = new XorShift32(ShoreSeed);
        for (int i = 0; i < 22; i++)
        {
            // The near side (round 270 degrees) stays open: that is where the cameras stand.
            float angle = -40f + i * 260f / 21f + rng.Range(-4f, 4f);
            Place(b, i % 3 == 0 ? SceneryModels.PalmTree(i) : SceneryModels.CypressTree(i), OnRing(angle, rng.Range(1.22f, 1.45f)), rng.Range(0f, 360f));
            Place(b, SceneryModels.CypressTree(40 + i), OnRing(angle + 6f, rng.Range(1.6f, 1.9f)), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 40; i++)
        {
            float angle = i * 9f + rng.Range(-3f, 3f);
            if (angle > 255f && angle < 285f) continue; // the pier's gap
            Place(b, SceneryModels.ReedClump(i), OnRing(angle, rng.Range(1.0f, 1.08f)), rng.Range(0f, 360f));
        }
        for (int i = 0; i < 14; i++)
        {
            Vector3 pad = OnRing(rng.Range(0f, 360f), rng.Range(0.55f, 0.92f));
            Place(b, SceneryModels.LilyPad(i), pad with { Y = 0f }, rng.Range(0f, 360f));
        }
        for (int i = 0; i < 8; i++)
            Place(b, SceneryModels.Rock(i), OnRing(-30f + i * 32f, rng.Range(1.08f, 1.2f)), rng.Range(0f, 360f));
        for (int i = 0; i < 3; i++)
            Place(b, SceneryModels.Log(i), OnRing(20f + i * 70f, 1.15f), rng.Range(0f, 360f));
        Place(b, SceneryModels.Hut(), OnRing(112f, 1.32f), 200f);
        for (int i = 0; i < 4; i++) Place(b, SceneryModels.DockSegment(), new Vector3(12f, 0f, 7f + i * 4f), 0f);
        return b.BuildChunks();
    }

    private static void Place(MeshBuilder b, MeshData model, Vector3 at, float yawDegrees) =>
        b.Append(model, Matrix4x4.CreateRotationY(yawDegrees * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(at));
}
