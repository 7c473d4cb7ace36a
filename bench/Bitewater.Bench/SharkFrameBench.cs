using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Bench;

/// <summary>
/// One busy frame of shark level 9 on the real "SharkGamePlay" scene: all its divers, dolphins and swimmers on
/// their paths and watching for the shark, its jellyfish and barracudas patrolling, the shark swimming a full-stick
/// circle through them under water, the minimap and the HUD. The target is at most 0.5 ms and 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class SharkFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, SharkMode.Name);
        store.SetInt(SavedKeys.LevelShark, 9);
        store.SetInt(SavedKeys.AnimationShark, 1);
        store.SetInt(SavedKeys.TutorialSharkMode, 1);
        host = new HeadlessHost(GameCatalogue.Create(), store, seed: 1);
        host.Load(SceneNames.SharkGamePlay);
        host.Click("OK");
        host.Step();
        // The clock is stopped as the pause stops it, so a long run never ends the level; the shark circles in
        // open water below the prey's depths, so no catch ends the frame's business either.
        host.Find<Timer>("Timeee").Enabled = false;
        host.Find("SharkPlayer").Position = new Vector3(0f, -5.4f, -2f);
        host.Key(Key.W, true);
        host.Key(Key.D, true);
        host.Step(240);
        string kills = host.Find("Total_Killed").GetComponent<TextLabel>()!.Text;
        if (kills != "0" || host.SceneName != SceneNames.SharkGamePlay) throw new InvalidOperationException($"the level moved on: {kills} kills");
        if (host.Find("SharkPlayer").Position.Y > -0.5f) throw new InvalidOperationException("the shark is not under water");
    }

    [Benchmark(Description = "one shark frame, level 9: 11 prey, 6 attackers")]
    public void Frame() => host.Runtime.RunFrame();
}
