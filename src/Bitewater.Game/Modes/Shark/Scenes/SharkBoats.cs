using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// Divers' boats cruising the bay, each with a diver on the gunwale and its outboard humming, in a level's "Boats"
/// group (so the level's kill counter is each boat's grandparent). Under each boat waits its aftermath: the boat
/// emptied and rocking, the diver's back roll, the splash, a shark closing in on a path and the blood, watched by
/// the aftermath's own camera.
/// </summary>
public static class SharkBoats
{
    public const string HullName = "Hull";
    public const string SeatedDiverName = "Diver";
    public const string EngineName = "Engine";
    public const string AftermathName = "Aftermath";
    public const string ScubaName = "Scuba";
    public const string AttackSharkName = "AttackShark";
    public const string AftermathCameraName = "AftermathCam";

    // Where the diver sits on the starboard gunwale, in the boat's frame.
    private static readonly Vector3 Seat = new(0.82f, 1.0f, 0.3f);

    /// <summary>One boat on a ring round <paramref name="centre"/>, cruising at <paramref name="speed"/> m/s; a wary
    /// one speeds up and turns back along its ring when a shark comes near.</summary>
    public static SceneObject Boat(SceneObject level, SharkLevels.Wiring w, Vector2 centre, float radius, float speed, float startDegrees, bool wary = false)
    {
        SceneObject fleet = level.FindChild(BoatLEvel.FleetName) ?? level.AddChild(BoatLEvel.FleetName);
        SceneObject boat = fleet.AddChild("Boat");
        boat.Tag = Tags.Targets;
        // Reaches below the keel, so a shark coming up from under the boat rams it before its body stops on it.
        boat.AddComponent(new BoxCollider { Size = new Vector3(2.3f, 1.6f, 5.4f), Center = new Vector3(0f, -0.3f, 0.1f) });
        boat.AddComponent(new Rigidbody { IsKinematic = true });
        boat.AddComponent(new PathMover { Waypoints = Circle(centre, radius, startDegrees, 16), Speed = speed, TurnRate = 30f });
        boat.AddComponent(new BodyVelocity());
        if (wary) boat.AddComponent(new FleeFromShark { AlarmDistance = SharkLevels.Wary });
        boat.AddComponent(new ScreenFade());

        boat.AddChild(HullName).AddComponent(new MeshRenderer { Mesh = SharkContent.Boat, Material = new Material { Name = "Boat", CullBackFaces = true } });
        SceneObject seated = boat.AddChild(SeatedDiverName);
        seated.LocalPosition = Seat;
        seated.LocalRotation = AftermathClips.SeatedPose;
        seated.AddComponent(new MeshRenderer { Mesh = SharkContent.Diver, Material = new Material { Name = "Figure", CullBackFaces = true } });
        SceneObject engine = boat.AddChild(EngineName);
        engine.LocalPosition = new Vector3(0f, 0.3f, -2.6f);
        engine.AddComponent(new AudioSource { Clip = SharkContent.Engine, Loop = true, PlayOnAwake = true, Volume = 0.22f });
        engine.AddComponent(new VehicleSound());

        Aftermath(boat, out SceneObject aftermath, out SceneObject scuba, out SceneObject attacker);
        boat.AddComponent(new BoatLEvel
        {
            MainCam = w.MainCam,
            NextAnimation = aftermath,
            painFadeObj = w.PainFade,
            painTexture = w.PainTexture,
            Shark_ = attacker,
            Scuba_ = scuba,
            Game_Controller = w.Controller,
            SharkAttackSound = SharkContent.Bite,
            ScreamSound = SharkContent.Scream,
            SplashSound = SharkContent.Splashing,
        });
        return boat;
    }

    private static void Aftermath(SceneObject boat, out SceneObject aftermath, out SceneObject scuba, out SceneObject attacker)
    {
        aftermath = boat.AddChild(AftermathName);
        SceneObject eye = aftermath.AddChild(AftermathCameraName);
        eye.LocalPosition = new Vector3(7.5f, 1.3f, -4.2f);
        eye.AddComponent(new Camera { IsMain = true, FieldOfView = 55f, NearClip = 0.1f, FarClip = 300f });
        // Aimed once the boat's frame is known: between the gunwale and the water the diver falls into.
        eye.LocalRotation = Euler.LookRotation(new Vector3(1.4f, -0.2f, 0.4f) - eye.LocalPosition, Vector3.UnitY);

        SceneObject hull = aftermath.AddChild(HullName);
        hull.AddComponent(new MeshRenderer { Mesh = SharkContent.Boat, Material = new Material { Name = "Boat", CullBackFaces = true } });
        hull.AddComponent(new Animation().AddClip(AftermathClips.Rock));

        scuba = aftermath.AddChild(ScubaName);
        scuba.LocalPosition = Seat;
        scuba.AddChild("Model").AddComponent(new MeshRenderer { Mesh = SharkContent.Diver, Material = new Material { Name = "Figure", CullBackFaces = true } });
        var animator = new Animator { DefaultState = AftermathClips.SeatedState };
        animator.AddState(AftermathClips.SeatedState, AftermathClips.Seated);
        animator.AddState(AftermathClips.DiveState, AftermathClips.Dive);
        animator.AddBool(BoatLEvel.SeatDive);
        animator.AddTransition(AftermathClips.SeatedState, AftermathClips.DiveState).When(BoatLEvel.SeatDive);
        scuba.AddComponent(animator);

        SceneObject splash = aftermath.AddChild("Splash");
        splash.LocalPosition = new Vector3(2.4f, -0.1f, 0.3f);
        splash.LocalScale = Vector3.Zero;
        splash.AddComponent(new MeshRenderer { Mesh = SharkContent.Splash, Material = new Material { Name = "Splash", Translucent = true, Unlit = true } });
        splash.AddComponent(new Animation().AddClip(AftermathClips.Splash));

        SceneObject blood = aftermath.AddChild("Blood");
        blood.LocalPosition = new Vector3(2.8f, -1.9f, 0.5f);
        blood.LocalScale = Vector3.Zero;
        blood.AddComponent(new MeshRenderer { Mesh = SharkContent.Blood, Material = new Material { Name = "Blood", Translucent = true } });
        blood.AddComponent(new Animation().AddClip(AftermathClips.Bloom));

        // The shark comes in from open water on the far side and stops at the diver, on a path in the boat's frame.
        SceneObject from = aftermath.AddChild("SharkFrom");
        from.LocalPosition = new Vector3(10f, -2.6f, 8f);
        SceneObject to = aftermath.AddChild("SharkTo");
        to.LocalPosition = new Vector3(3.2f, -1.7f, 0.8f);
        attacker = aftermath.AddChild(AttackSharkName);
        attacker.AddComponent(new PathMover { Points = [from, to], Speed = 6.5f, Mode = PathMode.Once });
        SwimmingParts shape = SharkContent.HostileShark;
        SceneObject body = attacker.AddChild("Body");
        body.LocalPosition = shape.Body.Pivot;
        body.AddComponent(new MeshRenderer { Mesh = shape.Body.Mesh, Material = new Material { Name = "HostileShark", CullBackFaces = true } });
        SceneObject tail = body.AddChild("Tail");
        tail.LocalPosition = shape.Tail.Pivot;
        tail.AddComponent(new MeshRenderer { Mesh = shape.Tail.Mesh, Material = new Material { Name = "HostileShark", CullBackFaces = true } });
        attacker.AddComponent(new Animation().AddClip(SharkClips.HostileSwim));
        aftermath.SetActive(false);
    }

    private static Vector3[] Circle(Vector2 centre, float radius, float startDegrees, int points)
    {
        var ring = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float a = (startDegrees + 360f * i / points) * Euler.Deg2Rad;
            ring[i] = new Vector3(centre.X + MathF.Sin(a) * radius, 0f, centre.Y + MathF.Cos(a) * radius);
        }
        return ring;
    }
}
