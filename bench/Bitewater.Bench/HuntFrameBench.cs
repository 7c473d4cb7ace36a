using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Bench;

/// <summary>
/// One busy frame of the hunt on the real "GamePlay" scene: 100 alligators alive around the hunter, each turning to
/// face them, walking its jaw and tail, and taking part in the physics step; the HUD, the clock and the hunter's
/// kit run as in play. The target is 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HuntFrameBench
{
    private const int Alligators = 100;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, 10);
        store.SetInt(SavedKeys.TutorialHunt, 1);
        store.SetString(SavedKeys.SelectedGun, "M1911");
        host = new HeadlessHost(GameCatalogue.Create(), store, seed: 1);
        host.Load(SceneNames.GamePlay);
        host.Click("OK");
        host.Step();

        // The crowd is placed by hand and stands still, so the level neither grows nor ends while it is measured:
        // no more spawns, and the clock is stopped as the pause stops it. A run outlasts any level's limit, and
        // past it every second of overtime would show a text never made before.
        var spawner = host.Find<Spawn_Objects>("Spawner");
        spawner.CancelInvoke();
        host.Find<Timer>("Timeee").Enabled = false;
        for (int i = 0; i < Alligators; i++) spawner.Spawn_Sharks();
        host.Step();
        SceneObject clones = host.Find("All_Sharks_Clones");
        for (int i = 0; i < clones.ChildCount; i++)
        {
            SceneObject gator = clones.Children[i];
            float angle = i * 2.39996f;
            float radius = 12f + 28f * i / Alligators;
            gator.Position = new Vector3(MathF.Sin(angle) * radius, 0.02f, MathF.Cos(angle) * radius);
            gator.GetComponent<Object_Movement_Basic>()!.MoveSpeed = 0f;
        }
        host.Step(120);
        if (clones.ChildCount != Alligators) throw new InvalidOperationException($"{clones.ChildCount} alligators, not {Alligators}");
    }

    [Benchmark(Description = "one hunt frame, 100 alligators alive")]
    public void Frame() => host.Runtime.RunFrame();
}
