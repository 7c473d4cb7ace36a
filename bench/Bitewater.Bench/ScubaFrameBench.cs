using BenchmarkDotNet.Attributes;
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Bench;

/// <summary>
/// One busy frame of the dive on the real "GamePlay" scene, level 10: its six sharks on their loops, the fish
/// schools circling, the kelp swaying, the diver swimming forward under the follow camera, the map and the way
/// marker updating. The clock is stopped so the level never ends while it is measured. The target is 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class ScubaFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, ScubaMode.Name);
        store.SetInt(SavedKeys.LevelScuba, 10);
        store.SetInt(SavedKeys.TutorialScuba, 1);
        host = new HeadlessHost(GameCatalogue.Create(), store, seed: 1);
        host.Load(SceneNames.GamePlay);
        host.Click("OK");
        host.Find<Timer>("Timeee").Enabled = false;
        // The diver swims on the spot against the reef's edge: moving, kicking and turning, never ending the level.
        host.Key(Key.A, true);
        host.Step(240);
    }

    [Benchmark(Description = "one dive frame, level 10")]
    public void Frame() => host.Runtime.RunFrame();
}
