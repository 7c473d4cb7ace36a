using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The ten level groups under the level switch, each carrying its kill counter with its prey as direct children:
/// swimmers and bathers near the beach, dolphins in the open bay, divers deeper out, and in some levels drifting
/// jellyfish and patrolling barracudas that hurt the shark; divers' boats cruising the surface (3, 7) and hungry
/// sharks to fight (4, 8). Each level holds a few more prey than its target (levels 6 and 9, which say "kill all of
/// them", hold exactly their target), and the later ones put the prey farther apart (found by the map and the edge
/// markers), quicker, warier, and in blooms of stingers with quicker barracudas about them.
/// </summary>
public static class SharkLevels
{
    public const string SwimmerName = "Swimmer";
    public const string BatherName = "Bather";
    public const string DiverName = "Diver";

    /// <summary>A dolphin's calm pace in m/s; alarmed, it swims faster by the flight's factor.</summary>
    public const float DolphinPace = 3.2f;
    /// <summary>The dolphins of the last two levels: quick enough that a late turn loses them, slow enough that a straight
    /// chase closes on them (alarmed, about 7.4 m/s against the shark's 10.8).</summary>
    public const float LatePace = 3.9f;

    /// <summary>The lone dolphins of the last level: a little slower than the late pods (alarmed, about 7.1 m/s, never
    /// much over 8.2 with the pace spread), so a hand on the mouse that comes at one straight closes on it.</summary>
    public const float LonePace = 3.75f;
    /// <summary>How near the shark comes, in metres, before prey take flight; wary prey take it sooner.</summary>
    public const float Calm = 9f, Wary = 13f;

    /// <summary>What every prey of the scene is wired to.</summary>
    public sealed class Wiring
    {
        public required SceneObject MainCam;
        public required SceneObject Controller;
        public required SceneObject PainFade;
        public required string PainTexture;
        /// <summary>The player shark's health bar, which the hungry sharks bite down.</summary>
        public required SceneObject PlayerHealthBar;
        /// <summary>The hint shown at the first fight ever.</summary>
        public required SceneObject SharkHelp;
    }

    public static SharkLevelsParts Build(Scene scene, Wiring wiring)
    {
        var parts = new SharkLevelsParts();
        SceneObject levels = scene.CreateObject("Levels");
        levels.AddComponent(new AudioSource());
        levels.AddComponent(new LevelActivatorBasic { PrefName = SavedKeys.LevelShark });
        parts.Levels = levels;
        for (int i = 0; i < 10; i++)
        {
            SceneObject group = levels.AddChild("Level" + (i + 1));
            parts.Managers[i] = group.AddComponent(new SharkSimLevelManager());
            group.AddComponent(new ScreenFade());
            group.SetActive(false);
        }
        var w = wiring;
        SceneObject[] g = new SceneObject[10];
        for (int i = 0; i < 10; i++) g[i] = levels.GetChild(i)!;

        // 1, the teaching level: three swimmers and two bathers off the beach's west end, well off to the left
        // of the start and out of view, so the first catch is found through the map and the edge marker.
        Swimmers(g[0], w, 3, new Vector2(-60f, 18f), 8f, seed: 1);
        Bather(g[0], w, new Vector2(-72f, 44f), 2);
        Bather(g[0], w, new Vector2(-66f, 46f), 4);

        // 2: three dolphins in the open bay, two jellyfish drifting across their way.
        Dolphins(g[1], w, 3, new Vector2(-14f, 2f), 13f, -2f, seed: 2);
        Jellyfish(g[1], new Vector3(6f, -2.5f, -4f), 1);
        Jellyfish(g[1], new Vector3(-26f, -2f, 12f), 2);

        // 3: three boats cruising slowly, spread over the bay (the map finds them); two to sink.
        SharkBoats.Boat(g[2], w, new Vector2(-52f, 26f), 9f, 1.5f, 0f);
        SharkBoats.Boat(g[2], w, new Vector2(56f, 4f), 11f, 1.8f, 120f);
        SharkBoats.Boat(g[2], w, new Vector2(6f, -62f), 8f, 1.6f, 240f);
        Jellyfish(g[2], new Vector3(4f, -1.5f, 6f), 15);

        // 4: two hungry sharks patrolling close on either side of the start.
        Fight(g[3], w, new Vector2(-8f, 8f), 7f, -3f, 3f, 0f);
        Fight(g[3], w, new Vector2(10f, -9f), 8f, -3.6f, 3.2f, 180f);

        // 7: four faster boats out in the bay's corners that open the throttle and turn away from a shark
        // coming at them, stingers and a barracuda about them; three to sink.
        SharkBoats.Boat(g[6], w, new Vector2(-52f, 26f), 14f, 4.6f, 30f, wary: true);
        SharkBoats.Boat(g[6], w, new Vector2(54f, 22f), 13f, 4.8f, 200f, wary: true);
        SharkBoats.Boat(g[6], w, new Vector2(50f, -56f), 14f, 4.6f, 90f, wary: true);
        SharkBoats.Boat(g[6], w, new Vector2(-50f, -54f), 13f, 4.8f, 300f, wary: true);
        Jellyfish(g[6], new Vector3(-12f, -1.2f, 8f), 16);
        Jellyfish(g[6], new Vector3(14f, -1.5f, -10f), 17);
        Jellyfish(g[6], new Vector3(0f, -1.3f, 26f), 18);
        Barracuda(g[6], new Vector2(0f, -4f), 20f, -2f, 6);

        // 8: three hungry sharks, quicker and each patrolling its own far reach of the bay, and a jellyfish
        // drifting by one of them.
        Fight(g[7], w, new Vector2(-62f, 30f), 10f, -3.2f, 4f, 90f);
        Fight(g[7], w, new Vector2(62f, 18f), 10f, -4f, 4.2f, 270f);
        Fight(g[7], w, new Vector2(0f, -64f), 12f, -3.6f, 4.4f, 0f);
        Jellyfish(g[7], new Vector3(-44f, -2.5f, 36f), 19);

        // 5: six divers in two groups, a barracuda between them.
        Divers(g[4], w, 3, new Vector2(22f, -18f), 10f, -4f, seed: 5);
        Divers(g[4], w, 3, new Vector2(-20f, -14f), 12f, -3.5f, seed: 6);
        Jellyfish(g[4], new Vector3(0f, -3f, -10f), 3);
        Jellyfish(g[4], new Vector3(12f, -2f, 4f), 4);
        Barracuda(g[4], new Vector2(0f, -20f), 16f, -3.5f, 0);

        // 6: "kill all of them": three divers and two dolphins, the five the level asks for.
        Divers(g[5], w, 3, new Vector2(16f, -16f), 10f, -4f, seed: 7);
        Dolphins(g[5], w, 2, new Vector2(-18f, 6f), 12f, -2f, seed: 8);
        Jellyfish(g[5], new Vector3(-4f, -2.5f, -6f), 5);
        Jellyfish(g[5], new Vector3(8f, -3.5f, 10f), 6);
        Jellyfish(g[5], new Vector3(-30f, -2f, -8f), 7);
        Barracuda(g[5], new Vector2(0f, 0f), 20f, -3f, 1);

        // 9: the busiest water, "kill all of them": three wary divers far out to sea, two quick dolphins off the west
        // rocks and two swimmers off the east end of the beach (the seven asked for), each group in its own bloom of
        // stingers (thick about the divers and the dolphins) with quick barracudas about it.
        Divers(g[8], w, 3, new Vector2(30f, -58f), 11f, -4f, seed: 9, alarm: Wary);
        Dolphins(g[8], w, 2, new Vector2(-56f, -20f), 12f, -2f, seed: 10, pace: LatePace);
        Swimmers(g[8], w, 2, new Vector2(50f, 26f), 8f, seed: 11);
        Bloom(g[8], new Vector2(30f, -58f), 11f, -4f, 8, 8);
        Bloom(g[8], new Vector2(-56f, -20f), 12f, -2f, 8, 14);
        Bloom(g[8], new Vector2(50f, 26f), 8f, -0.8f, 3, 30);
        Barracuda(g[8], new Vector2(30f, -58f), 15f, -3.5f, 2, 8f);
        Barracuda(g[8], new Vector2(-56f, -20f), 9f, -2.5f, 3, 8f);
        Barracuda(g[8], new Vector2(0f, -10f), 24f, -2.5f, 7, 8f);

        // 10: six quick dolphins, each alone in its own corner of the bay in a thick bloom of stingers, barracudas
        // patrolling between them.
        LoneDolphin(g[9], w, new Vector2(-58f, -54f), 9f, -2f, 12);
        LoneDolphin(g[9], w, new Vector2(-15f, -60f), 10f, -2.5f, 13);
        LoneDolphin(g[9], w, new Vector2(28f, -58f), 9f, -2f, 14);
        LoneDolphin(g[9], w, new Vector2(60f, -38f), 10f, -2.5f, 15);
        LoneDolphin(g[9], w, new Vector2(-60f, 12f), 9f, -2f, 16);
        LoneDolphin(g[9], w, new Vector2(58f, 16f), 9f, -2.5f, 17);
        Barracuda(g[9], new Vector2(-35f, -50f), 22f, -2f, 4, 7f);
        Barracuda(g[9], new Vector2(40f, -40f), 22f, -2.5f, 5, 7f);
        Barracuda(g[9], new Vector2(0f, -20f), 30f, -2.5f, 7, 7f);
        return parts;
    }

    // ---- Prey ----------------------------------------------------------------------------------

    private static void Swimmers(SceneObject level, Wiring w, int count, Vector2 centre, float radius, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3[] path = Ring(centre, radius * (0.7f + 0.15f * i), -0.05f, 0f, 360f * i / count + seed * 17f, 10);
            SceneObject swimmer = Prey(level, w, SwimmerName, path, 1.0f, 0.7f, PathMode.Loop);
            Figure(swimmer, SharkContent.Swimmer(seed + i), isSwim: true);
            swimmer.GetComponent<BasicCharacterAnimator>()!.ReactionSound = SharkContent.Scream;
        }
    }

    // A bather standing chest-deep in the shallows, stepping to and fro.
    private static void Bather(SceneObject level, Wiring w, Vector2 at, int look)
    {
        Vector3[] path = [new(at.X - 1.5f, -0.1f, at.Y), new(at.X + 1.5f, -0.1f, at.Y + 0.5f)];
        SceneObject bather = Prey(level, w, BatherName, path, 0.35f, 0.7f, PathMode.PingPong);
        Figure(bather, SharkContent.Swimmer(look), isSwim: false);
        bather.GetComponent<BasicCharacterAnimator>()!.ReactionSound = SharkContent.Scream;
    }

    private static void Divers(SceneObject level, Wiring w, int count, Vector2 centre, float radius, float depth, int seed, float alarm = Calm)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3[] path = Ring(centre, radius * (0.75f + 0.12f * i), depth + 0.4f * (i % 3), 0.5f, 360f * i / count + seed * 23f, 10);
            SceneObject diver = Prey(level, w, DiverName, path, 1.4f, 0.8f, PathMode.Loop, alarm);
            Figure(diver, SharkContent.Diver, isSwim: true);
            diver.GetComponent<BasicCharacterAnimator>()!.ReactionSound = SharkContent.Scream;
        }
    }

    private static void Dolphins(SceneObject level, Wiring w, int count, Vector2 centre, float radius, float depth, int seed, float pace = DolphinPace, float alarm = Calm)
    {
        SwimmingParts shape = SharkContent.Dolphin;
        for (int i = 0; i < count; i++)
        {
            Vector3[] path = Ring(centre, radius * (0.8f + 0.12f * i), depth, 0.8f, 360f * i / count + seed * 29f, 12);
            SceneObject dolphin = Prey(level, w, BasicCharacterAnimator.DolphinName, path, pace, 0.8f, PathMode.Loop, alarm);
            SceneObject model = dolphin.AddChild("Model");
            SceneObject body = model.AddChild("Body");
            body.LocalPosition = shape.Body.Pivot;
            body.AddComponent(new MeshRenderer { Mesh = shape.Body.Mesh, Material = new Material { Name = "Dolphin", CullBackFaces = true } });
            SceneObject tail = body.AddChild("Tail");
            tail.LocalPosition = shape.Tail.Pivot;
            tail.AddComponent(new MeshRenderer { Mesh = shape.Tail.Mesh, Material = new Material { Name = "Dolphin", CullBackFaces = true } });
            model.AddComponent(new Animation().AddClip(SharkClips.DolphinSwim));
        }
    }

    /// <summary>A prey: tag "targets", its collider and body, its path, the catch and the flight; child 0 is "lookAt".</summary>
    private static SceneObject Prey(SceneObject level, Wiring w, string name, Vector3[] path, float speed, float radius, PathMode mode, float alarm = Calm)
    {
        SceneObject prey = level.AddChild(name);
        prey.Tag = Tags.Targets;
        prey.AddComponent(new SphereCollider { Radius = radius });
        prey.AddComponent(new Rigidbody { IsKinematic = true });
        prey.AddComponent(new PathMover { Waypoints = path, Speed = speed, Mode = mode, TurnRate = 120f });
        prey.AddComponent(new BasicCharacterAnimator
        {
            MainCam = w.MainCam,
            Game_Controller = w.Controller,
            painFadeObj = w.PainFade,
            painTexture = w.PainTexture,
            SharkAttackSound = SharkContent.Bite,
            ReactionSound = SharkContent.Scream,
            ReactionSoundDolphine = SharkContent.DolphinCry,
        });
        prey.AddComponent(new FleeFromShark { AlarmDistance = alarm });
        prey.AddComponent(new ScreenFade());
        prey.AddChild(BasicCharacterAnimator.LookAtName);
        return prey;
    }

    // A human figure's model and its state machine: floating until told to swim or to stand.
    private static void Figure(SceneObject prey, MeshData mesh, bool isSwim)
    {
        prey.AddChild("Model").AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Figure", CullBackFaces = true } });
        prey.AddComponent(FigureAnimator());
        prey.GetComponent<BasicCharacterAnimator>()!.IsSwim = isSwim;
    }

    private static Animator FigureAnimator()
    {
        var animator = new Animator { DefaultState = "Float" };
        animator.AddState("Float", SharkClips.FigureFloat);
        animator.AddState("Swim", SharkClips.FigureSwim);
        animator.AddState("Stand", SharkClips.FigureStand);
        animator.AddBool(PreyAnimation.Swim).AddBool(PreyAnimation.OnGround);
        animator.AddTransition(null, "Swim").When(PreyAnimation.Swim);
        animator.AddTransition(null, "Stand").When(PreyAnimation.OnGround);
        return animator;
    }

    // ---- Attackers -----------------------------------------------------------------------------

    private static void Jellyfish(SceneObject level, Vector3 at, int look)
    {
        SceneObject jelly = level.AddChild("Jellyfish");
        jelly.Tag = Tags.AttackingAnimals;
        jelly.AddComponent(new SphereCollider { Radius = 0.55f, Center = new Vector3(0f, -0.2f, 0f) });
        jelly.AddComponent(new Rigidbody { IsKinematic = true });
        // A slow drift to and fro across the current, rising and sinking a little.
        Vector3 drift = new(MathF.Cos(look * 1.3f) * 5f, 0.8f, MathF.Sin(look * 1.3f) * 5f);
        jelly.AddComponent(new PathMover { Waypoints = [at - drift, at + drift], Speed = 0.6f, Mode = PathMode.PingPong, FaceTravel = false });
        jelly.AddChild("Model").AddComponent(new MeshRenderer { Mesh = SharkContent.Jellyfish(look % 4), Material = new Material { Name = "Jellyfish", Translucent = true } });
        jelly.AddComponent(new Animation().AddClip(SharkClips.JellyPulse));
    }

    // One dolphin on its own ring with a thick bloom of stingers about it.
    private static void LoneDolphin(SceneObject level, Wiring w, Vector2 centre, float radius, float depth, int seed)
    {
        Dolphins(level, w, 1, centre, radius, depth, seed, LonePace);
        Bloom(level, centre, radius, depth, 6, seed);
    }

    /// <summary>Jellyfish strewn round a pod's ring, where the chase goes.</summary>
    private static void Bloom(SceneObject level, Vector2 centre, float radius, float depth, int count, int firstLook)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (360f * i / count + firstLook * 11f) * Euler.Deg2Rad;
            float r = radius * (i % 2 == 0 ? 0.85f : 1.15f);
            Jellyfish(level, new Vector3(centre.X + MathF.Sin(a) * r, depth - 0.3f * (i % 3), centre.Y + MathF.Cos(a) * r), firstLook + i);
        }
    }

    private static void Barracuda(SceneObject level, Vector2 centre, float radius, float depth, int seed, float speed = 4f)
    {
        SceneObject fish = level.AddChild("Barracuda");
        fish.Tag = Tags.AttackingAnimals;
        fish.AddComponent(new SphereCollider { Radius = 0.45f, Center = new Vector3(0f, 0f, 0.3f) });
        fish.AddComponent(new Rigidbody { IsKinematic = true });
        fish.AddComponent(new PathMover { Waypoints = Ring(centre, radius, depth, 0.6f, seed * 47f, 12), Speed = speed, Mode = PathMode.Loop, TurnRate = 150f });
        fish.AddChild("Body").AddComponent(new MeshRenderer { Mesh = SharkContent.Barracuda, Material = new Material { Name = "Barracuda", CullBackFaces = true } });
        fish.AddComponent(new Animation().AddClip(SharkClips.BarracudaSwim));
    }

    // ---- Hungry sharks -------------------------------------------------------------------------

    private static void Fight(SceneObject level, Wiring w, Vector2 centre, float radius, float depth, float speed, float startDegrees) =>
        SharkFights.HostileShark(level, w, Ring(centre, radius, depth, 0.5f, startDegrees, 12), speed);

    /// <summary>Points round an ellipse-free ring at a depth, rising and sinking by <paramref name="wave"/> as they go.</summary>
    private static Vector3[] Ring(Vector2 centre, float radius, float depth, float wave, float startDegrees, int points)
    {
        var ring = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float a = (startDegrees + 360f * i / points) * Euler.Deg2Rad;
            float y = MathF.Min(-0.05f, depth + wave * MathF.Sin(3f * a));
            ring[i] = new Vector3(centre.X + MathF.Sin(a) * radius, y, centre.Y + MathF.Cos(a) * radius);
        }
        return ring;
    }
}
