using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bitewater.Engine;
using Bitewater.Engine.Kits;
using Bitewater.Game;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Hunt.Scenes;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Timer = Bitewater.Game.Play.Timer;

namespace Bitewater.Bench;

/// <summary>
/// What the events of play allocate the first time they happen in a level: every iteration loads the level anew
/// and brings it to the frame before the event, and the benchmark is the frame (or frames) of the event itself.
/// Most are played by the autopilot, as `bench -- window` plays them; a removal and a bite are set up by hand.
/// The target is at most 1 KB an event: steady frames allocate nothing, so what shows is the event's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class EventAllocationBench
{
    private const string Hunt = """{"version": 1, "ints": {"Level_fps": 5, "tutorial_shark": 1, "unlocking_no_pref_fps": 10}, "strings": {"Mode": "sharkHunting", "SelectedGun": "M1911"}}""";
    private const string Scuba = """{"version": 1, "ints": {"Level_scuba": 10, "tutorial_scuba": 1, "unlocking_no_pref_scuba": 10}, "strings": {"Mode": "scuba"}}""";
    private const string Shark = """{"version": 1, "ints": {"Level_shark": 5, "tutorial_shark_mode": 1, "unlocking_no_pref_shark": 10}, "strings": {"Mode": "shark"}}""";

    private HeadlessHost host = null!;
    private SceneObject alligator = null!;
    private readonly Dictionary<string, int> eventFrames = new();

    // ---- Played by the autopilot -------------------------------------------------------------

    [IterationSetup(Target = nameof(AlligatorSpawn))]
    public void BeforeSpawn() => PlayToEvent(nameof(AlligatorSpawn), Hunt, SceneNames.GamePlay, h => h.Find("All_Sharks_Clones").ChildCount);

    [Benchmark(Description = "a pooled alligator spawn")]
    public void AlligatorSpawn() => host.Step();

    [IterationSetup(Target = nameof(HudButtonPress))]
    public void BeforePress() => PlayToEvent(nameof(HudButtonPress), Hunt, SceneNames.GamePlay, h => h.Find<HoldButton>("FireButton").IsHeld ? 1 : 0);

    [Benchmark(Description = "a press of the FIRE button")]
    public void HudButtonPress() => host.Step();

    [IterationSetup(Target = nameof(Shot))]
    public void BeforeShot() => PlayToEvent(nameof(Shot), Hunt, SceneNames.GamePlay, h => h.Find<WeaponSet>(FirstPersonRig.WeaponsName).Hits);

    [Benchmark(Description = "a shot that hits an alligator")]
    public void Shot() => host.Step();

    [IterationSetup(Target = nameof(DeadAlligatorDisable))]
    public void BeforeKill() => PlayToEvent(nameof(DeadAlligatorDisable), Hunt, SceneNames.GamePlay, h => h.Find<LevelManager>("LevelManager").TotalKilled);

    [Benchmark(Description = "a dead alligator's disable and removal (the kill counted)")]
    public void DeadAlligatorDisable() => host.Step();

    [IterationSetup(Target = nameof(RingReached))]
    public void BeforeRing() => PlayToEvent(nameof(RingReached), Scuba, SceneNames.GamePlay, h => ScubaRings.Reached(h.Find("LevelActivator")));

    [Benchmark(Description = "a ring reached")]
    public void RingReached() => host.Step();

    [IterationSetup(Target = nameof(Catch))]
    public void BeforeCatch() => PlayToEvent(nameof(Catch), Shark, SceneNames.SharkGamePlay, h => Find<SharkSimLevelManager>(h).Kills);

    [Benchmark(Description = "a catch (its flash included)")]
    public void Catch() => host.Step();

    // ---- Set up by hand -----------------------------------------------------------------------

    [IterationSetup(Target = nameof(DestroyedObjectRemoval))]
    public void BeforeRemoval() => OneAlligator(new Vector3(0f, 0.02f, 30f));

    [Benchmark(Description = "removing a destroyed (live) alligator")]
    public void DestroyedObjectRemoval()
    {
        host.Runtime.Destroy(alligator);
        host.Step();
    }

    [IterationSetup(Target = nameof(FirstPainFlash))]
    public void BeforeBite()
    {
        OneAlligator(new Vector3(0f, 0.02f, 30f));
        alligator.Position = host.Find<PlayerHealth>(FirstPersonRig.BodyName).SceneObject.Position;
        alligator.GetComponent<Object_Movement_Basic>()!.MoveSpeed = 2f;
    }

    [Benchmark(Description = "the first pain flash (a bite), its picture looked up as the window draws it")]
    public void FirstPainFlash()
    {
        // The bite comes with the first physics step that finds the two touching.
        for (int i = 0; i < 3 && host.Runtime.Effects.FlashCount == 0; i++) host.Step();
        if (host.Runtime.Effects.FlashCount != 1) throw new InvalidOperationException("the bite made no flash");
        // The window makes and uploads the scene's pictures as it loads; drawing the flash only finds its picture.
        GameContent.Sprite(HuntSprites.Pain);
    }

    // ---- Helpers ------------------------------------------------------------------------------

    /// <summary>The level loaded as the window loads it: its pictures made too.</summary>
    private static HeadlessHost Load(string settings, string scene, bool autopilot)
    {
        SettingsStore store = SettingsStore.InMemoryFrom(System.Text.Encoding.UTF8.GetBytes(settings)) ?? throw new InvalidOperationException("bad settings");
        var h = new HeadlessHost(GameCatalogue.Create(), store, seed: 3);
        if (autopilot) h.Runtime.InputSource = new Autopilot(h.Runtime, GameModes.Table, h.Input, _ => { }, quitAtEnd: false);
        h.Load(scene);
        var pictures = new List<string>();
        Bitewater.Rendering.ScenePictureNames.Collect(h.Scene, pictures);
        foreach (string name in pictures) GameContent.Sprite(name);
        return h;
    }

    /// <summary>The frame of each event played by the autopilot, found by a run of its own (a process that measures
    /// an event's first time in it is told the frame, so it does not play the event first to find it).</summary>
    public IReadOnlyDictionary<string, int> EventFrames => eventFrames;

    public void UseEventFrame(string name, int frame) => eventFrames[name] = frame;

    /// <summary>A new run of the level played by the autopilot up to the frame before the first one that changes
    /// <paramref name="count"/>; that frame is found once, by a run played to it.</summary>
    private void PlayToEvent(string name, string settings, string scene, Func<HeadlessHost, int> count)
    {
        if (!eventFrames.TryGetValue(name, out int frame))
        {
            HeadlessHost probe = Load(settings, scene, autopilot: true);
            int before = count(probe);
            for (frame = 0; count(probe) == before; frame++)
            {
                if (frame > 60 * 60) throw new InvalidOperationException($"{name} never happened in a minute of play");
                probe.Step();
            }
            eventFrames[name] = frame;
        }
        host = Load(settings, scene, autopilot: true);
        host.Step(frame - 1);
    }

    /// <summary>A hunt with its spawner stopped and its clock held, and one alligator, standing where it is put.</summary>
    private void OneAlligator(Vector3 at)
    {
        host = Load(Hunt, SceneNames.GamePlay, autopilot: false);
        host.Click("OK");
        host.Step();
        var spawner = host.Find<Spawn_Objects>("Spawner");
        spawner.CancelInvoke();
        host.Find<Timer>("Timeee").Enabled = false;
        spawner.Spawn_Sharks();
        host.Step();
        alligator = host.Find("All_Sharks_Clones").Children[0];
        alligator.Position = at;
        alligator.GetComponent<Object_Movement_Basic>()!.MoveSpeed = 0f;
        host.Step(10);
    }

    private static T Find<T>(HeadlessHost h) where T : Component
    {
        var found = new List<T>();
        foreach (SceneObject root in h.Scene.Roots) root.GetComponentsInChildren(found);
        return found.Count > 0 ? found[0] : throw new InvalidOperationException($"no {typeof(T).Name} in {h.SceneName}");
    }
}
