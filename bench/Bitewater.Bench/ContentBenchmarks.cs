using BenchmarkDotNet.Attributes;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Bench;

/// <summary>Start-up cost of the code-built content: every sound should take well under 50 ms to make.</summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    [Benchmark]
    public SoundData CutsceneMusic() => MusicSounds.CutsceneMusic();

    [Benchmark]
    public SoundData Ambience() => AmbienceSounds.Ambience();

    [Benchmark]
    public SoundData ShotgunShot() => WeaponSounds.ShotgunShot();

    [Benchmark]
    public MeshData Alligator() => AlligatorModel.Whole();

    [Benchmark]
    public MeshData Shore() => TerrainModels.Shore(1, 140f);
}
