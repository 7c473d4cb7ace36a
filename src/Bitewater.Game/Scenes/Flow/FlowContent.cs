using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>
/// The models and sounds the menus, the cutscene and the free roam use, made once and kept.
/// Stand-in shapes and tones for now, until the game's own models and sounds are in.
/// </summary>
internal static class FlowContent
{
    private static readonly Lazy<MeshData> SeaMesh = new(() => new StandInMeshes()
        .Ground(new Vector3(0f, 0f, 0f), 600f, 600f, new Color32(30, 110, 140)).Build());

    private static readonly Lazy<MeshData> ShoreMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.2f, 40f), new Vector3(160f, 0.8f, 40f), new Color32(225, 200, 140))
        .Box(new Vector3(0f, 1.2f, 70f), new Vector3(180f, 2.4f, 30f), new Color32(90, 130, 60))
        .Build());

    private static readonly Lazy<MeshData> PalmMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), new Color32(120, 85, 50))
        .Wedge(new Vector3(0f, 4.6f, -2.4f), new Vector3(0f, 4.6f, 2.4f), new Vector3(0f, 6f, 0f), 4.8f, new Color32(60, 140, 60))
        .Build());

    private static readonly Lazy<MeshData> RockMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1.2f, 1.6f), new Color32(110, 110, 115))
        .Box(new Vector3(0.6f, 0.3f, 0.7f), new Vector3(1f, 0.7f, 1f), new Color32(95, 95, 100))
        .Build());

    private static readonly Lazy<MeshData> ReedsMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 1.6f, 0.1f), new Color32(110, 150, 70))
        .Box(new Vector3(0.3f, 0.7f, 0.2f), new Vector3(0.1f, 1.4f, 0.1f), new Color32(120, 160, 70))
        .Box(new Vector3(-0.25f, 0.9f, 0.3f), new Vector3(0.1f, 1.8f, 0.1f), new Color32(100, 140, 65))
        .Build());

    private static readonly Lazy<MeshData> SharkMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0f, 0f), new Vector3(0.9f, 0.8f, 3.6f), new Color32(90, 105, 120))
        .Wedge(new Vector3(0f, 0.35f, -0.3f), new Vector3(0f, 0.35f, 0.6f), new Vector3(0f, 1.3f, -0.6f), 0.15f, new Color32(80, 95, 110))
        .Build());

    private static readonly Lazy<MeshData> BoatMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.9f, 6f), new Color32(235, 235, 230))
        .Box(new Vector3(0f, 1.2f, -0.8f), new Vector3(1.6f, 1f, 2f), new Color32(200, 70, 60))
        .Build());

    private static readonly Lazy<MeshData> AlligatorMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.45f, 2.4f), new Color32(70, 100, 50))
        .Box(new Vector3(0f, 0.2f, 1.6f), new Vector3(0.6f, 0.3f, 1f), new Color32(80, 110, 55))
        .Box(new Vector3(0f, 0.15f, -1.9f), new Vector3(0.4f, 0.25f, 1.6f), new Color32(65, 95, 45))
        .Build());

    private static readonly Lazy<MeshData> ShotgunMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0f, 0.3f), new Vector3(0.06f, 0.06f, 1.1f), new Color32(60, 60, 65))
        .Box(new Vector3(0f, -0.04f, -0.25f), new Vector3(0.08f, 0.12f, 0.3f), new Color32(50, 50, 55))
        .Box(new Vector3(0f, -0.08f, -0.6f), new Vector3(0.07f, 0.14f, 0.45f), new Color32(130, 85, 45))
        .Build());

    private static readonly Lazy<MeshData> M1911Mesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0.05f, 0.05f), new Vector3(0.05f, 0.06f, 0.35f), new Color32(70, 70, 75))
        .Box(new Vector3(0f, -0.08f, -0.08f), new Vector3(0.045f, 0.2f, 0.08f), new Color32(110, 75, 45))
        .Build());

    private static readonly Lazy<MeshData> SniperMesh = new(() => new StandInMeshes()
        .Box(new Vector3(0f, 0f, 0.4f), new Vector3(0.05f, 0.05f, 1.3f), new Color32(45, 50, 45))
        .Box(new Vector3(0f, 0.1f, -0.1f), new Vector3(0.07f, 0.07f, 0.5f), new Color32(30, 30, 30))
        .Box(new Vector3(0f, -0.05f, -0.55f), new Vector3(0.07f, 0.14f, 0.6f), new Color32(85, 95, 70))
        .Build());

    private static readonly Lazy<AudioClip> ClickClip = new(() => Tone("Click", 0.05f, t => MathF.Sin(t * 2f * MathF.PI * 1400f) * MathF.Exp(-t * 90f)));

    private static readonly Lazy<AudioClip> MusicClip = new(() => Tone("CutsceneMusic", 6f, t =>
    {
        // A low, slow two-chord swell.
        float root = t < 3f ? 110f : 98f;
        float swell = 0.5f - 0.5f * MathF.Cos(MathF.Min(t % 3f, 3f) / 3f * 2f * MathF.PI);
        return 0.25f * swell * (MathF.Sin(t * 2f * MathF.PI * root) + 0.6f * MathF.Sin(t * 2f * MathF.PI * root * 1.5f));
    }));

    private static readonly Lazy<AudioClip> WavesClip = new(() =>
    {
        var random = new Random(7);
        float low = 0f;
        return Tone("OceanAmbience", 5f, t =>
        {
            low += 0.02f * ((float)random.NextDouble() * 2f - 1f - low);
            return low * 6f * (0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * 0.2f));
        });
    });

    public static MeshData Sea => SeaMesh.Value;
    public static MeshData Shore => ShoreMesh.Value;
    public static MeshData Palm => PalmMesh.Value;
    public static MeshData Rock => RockMesh.Value;
    public static MeshData Reeds => ReedsMesh.Value;
    public static MeshData Shark => SharkMesh.Value;
    public static MeshData Boat => BoatMesh.Value;
    public static MeshData Alligator => AlligatorMesh.Value;

    /// <summary>The model of a gun by its view name.</summary>
    public static MeshData Gun(string name) => name switch
    {
        "Shotgun" => ShotgunMesh.Value,
        "M1911" => M1911Mesh.Value,
        _ => SniperMesh.Value,
    };

    public static AudioClip Click => ClickClip.Value;
    public static AudioClip CutsceneMusic => MusicClip.Value;
    public static AudioClip OceanAmbience => WavesClip.Value;

    private static AudioClip Tone(string name, float seconds, Func<float, float> wave)
    {
        const int rate = 22050;
        var samples = new short[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Clamp(wave(i / (float)rate), -1f, 1f) * 32000f);
        return new AudioClip(name, samples, rate);
    }
}
