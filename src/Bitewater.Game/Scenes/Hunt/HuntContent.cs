using System.Collections.Concurrent;
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Scenes.Hunt;

/// <summary>
/// The meshes and sounds of "GamePlay", made once and kept, so a restart reuses what the renderer and the
/// sound output have already uploaded.
/// </summary>
public static class HuntContent
{
    public const int Seed = 7;
    public const float ShoreSize = 200f;

    private static readonly Lazy<IReadOnlyList<MeshData>> ShoreMeshes = new(() => TerrainModels.ShoreTiles(Seed, ShoreSize, 64, 4));
    private static readonly Lazy<MeshData> WaterMesh = new(() => WaterModels.SwampSurface(ShoreSize, 24, Seed));
    private static readonly Lazy<SwampSceneryMeshes> SceneryMeshes = new(() => SwampScenery.Build(Seed));
    private static readonly Lazy<AlligatorMeshes> Gator = new(AlligatorMeshes.Build);
    private static readonly Lazy<MeshData> BarMesh = new(() => Box(new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.09f, 0.03f), Color32.White));
    private static readonly Lazy<MeshData> MarkerMesh = new(() => Diamond(0.07f));

    /// <summary>The shore in 4 x 4 pieces, culled one by one.</summary>
    public static IReadOnlyList<MeshData> Shore => ShoreMeshes.Value;
    public static MeshData Water => WaterMesh.Value;
    public static SwampSceneryMeshes Scenery => SceneryMeshes.Value;
    public static AlligatorMeshes Alligator => Gator.Value;

    /// <summary>A unit-long bar starting at its origin and running along +x, so scaling x shortens it from the right.</summary>
    public static MeshData HealthBar => BarMesh.Value;
    public static MeshData LifeMarker => MarkerMesh.Value;

    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    public static AudioClip Bite => Named("Bite");
    public static AudioClip GatorDeath => Named("GatorDeath");
    public static AudioClip Ambience => Named("Ambience");
    public static AudioClip Click => Named("Click");

    /// <summary>One of the game's sounds by its name ("PistolShot", "Bite"...), made on first use and shared after.</summary>
    public static AudioClip Named(string name) => Clips.GetOrAdd(name, static n =>
    {
        foreach (SoundEntry entry in GameSounds.All)
            if (entry.Name == n) return Clip(n, entry.Build);
        throw new KeyNotFoundException($"the game has no sound '{n}'");
    });

    /// <summary>A synthesised sound as a clip; a sound made in stereo keeps its left channel.</summary>
    public static AudioClip Clip(string name, Func<SoundData> make)
    {
        SoundData data = make();
        short[] samples = data.Samples;
        if (data.Channels > 1)
        {
            samples = new short[data.FrameCount];
            for (int i = 0; i < samples.Length; i++) samples[i] = data.Samples[i * data.Channels];
        }
        return new AudioClip(name, samples, data.SampleRate);
    }

    private static MeshData Box(Vector3 center, Vector3 size, Color32 color)
    {
        var b = new MeshBuilder { Color = color };
        b.Box(center, size);
        return b.Build();
    }

    // A small upright diamond, seen the same from every side.
    private static MeshData Diamond(float radius)
    {
        var b = new MeshBuilder { Color = Color32.White };
        b.Ellipsoid(Vector3.Zero, new Vector3(radius, radius * 1.4f, radius), segments: 4, rings: 2);
        return b.Build();
    }
}
