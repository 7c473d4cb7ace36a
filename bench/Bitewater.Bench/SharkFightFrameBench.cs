using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Bench;

/// <summary>
/// One busy frame of the fight of shark level 8 on the real "SharkGamePlay" scene: the player's shark locked in a
/// fight with a hungry shark that stops, turns on it and bites every second, the two other hungry sharks and a
/// jellyfish on their paths, both health bars and the HUD. The target is at most 0.5 ms and 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class SharkFightFrameBench
{
    private HeadlessHost host = null!;
    private SceneObject bar = null!;
    private SceneObject hungry = null!;

    [GlobalSetup]
    public void Setup()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, SharkMode.Name);
        store.SetInt(SavedKeys.LevelShark, 8);
        store.SetInt(SavedKeys.AnimationShark, 1);
        store.SetInt(SavedKeys.TutorialSharkMode, 1);
        store.SetInt(SavedKeys.SharkHelp, 1);
        host = new HeadlessHost(GameCatalogue.Create(), store, seed: 1);
        host.Load(SceneNames.SharkGamePlay);
        host.Click("OK");
        host.Step();
        host.Find<Timer>("Timeee").Enabled = false;
        hungry = host.Find("Levels/Level8/" + SharkFights.Name);
        SceneObject model = host.Find("SharkPlayer/SharkModel");
        hungry.Position = model.TransformPoint(new Vector3(0f, 0f, 1.6f));
        bar = host.Scene.FindIncludingInactive("PlayerHealthBar")!;
        host.Step(240);
        if (bar.LocalScale.X >= 1f) throw new InvalidOperationException("no fight: the player's bar is full");
    }

    [Benchmark(Description = "one shark fight frame, level 8: a fight, 2 hungry sharks and a jellyfish on patrol")]
    public void Frame()
    {
        host.Runtime.RunFrame();
        // The player's bar is kept from running out, so the fight lasts as long as the measurement.
        if (bar.LocalScale.X < 0.5f) bar.LocalScale = Vector3.One;
    }
}
