/*
 * Builds the diver's object tree and wires its components to one another, then hands the pieces
 * back in a DiverRigParts. Build works from the player root down: body, model and motor first,
 * then bubbles and the two cameras, and last the manager, controller and look that need references
 * to all of these. Eye fits out both cameras alike. Kick, Idle and Rise make clips that compute a
 * pose from the time alone, so they keep no state between frames. The whole tree is returned
 * switched off.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// The diver: "Scuba_Player" holds the camera switch and the look, the diver's body (first child) and the camera
/// behind it (second child, switched off at death). The body swims through the motor, carries the model (leaning and
/// kicking), the camera at the mask, the point sharks turn to and the bubbles.
/// </summary>
public static class DiverRig
{
    public const string PlayerName = "Scuba_Player";
    public const string DiverName = "Diver";
    public const string FollowCameraName = "ScubaCamera";
    public const string MaskCameraName = "MaskCamera";

    public static DiverRigParts Build(Scene scene)
    {
        SceneObject player = scene.CreateObject(PlayerName);
        SceneObject diver = scene.CreateObject(DiverName, player);
        // LevelObjectives ignores colliders without this tag, and RingPass takes the tag to mean
        // that the diver is alive.
        diver.Tag = Tags.Player;
        diver.Position = ScubaLevels.Start;
        // The height is twice the radius (2 x 0.45 = 0.9), which leaves a capsule no straight
        // middle.
        diver.AddComponent(new CharacterController { Radius = 0.45f, Height = 0.9f, StepOffset = 0f });
        // Starts non-kinematic because LevelObjectives stops the diver by making this body
        // kinematic; without gravity, the body does not sink by itself.
        diver.AddComponent(new Rigidbody { IsKinematic = false, UseGravity = false });
        diver.AddComponent(new AudioSource());

        // Tilt is for the motor and Model for the clips. The clips overwrite the local rotation
        // and position of their object, so a lean set on that same object would be lost.
        SceneObject tilt = diver.AddChild("Tilt");
        SceneObject model = tilt.AddChild("Model");
        model.AddComponent(new MeshRenderer { Mesh = ScubaContent.Diver, Material = new Material { Name = "Diver", CullBackFaces = true } });
        var strokes = new Animation { PlayAutomatically = false };
        strokes.AddClip(Kick());
        strokes.AddClip(Idle());
        model.AddComponent(strokes);

        // The water level must match the surface that ReefScenery.BuildWater lays at y = 0.
        var motor = diver.AddComponent(new SwimmingMotor
        {
            Tilt = tilt,
            Animation = strokes,
            WaterLevel = 0f,
            FloorHeight = ScubaContent.FloorAt,
        });
        _ = motor;

        // Hangs from the diver and not from Tilt, so neither lean nor kick shakes it; the bubbles
        // and the mask camera do the same.
        SceneObject lookAt = diver.AddChild("LookAt");
        lookAt.LocalPosition = new Vector3(0f, 0.1f, 0.2f);

        SceneObject bubbles = diver.AddChild("Bubbles");
        bubbles.LocalPosition = new Vector3(0f, 0.25f, 0.7f);
        for (int i = 0; i < 2; i++)
        {
            SceneObject column = bubbles.AddChild("Column" + i);
            column.AddComponent(new MeshRenderer { Mesh = ScubaContent.Bubbles(i), Material = new Material { Name = "Bubbles", Translucent = true, Unlit = true } });
            var rise = new Animation();
            // The second column runs half a period behind (0.8 of 1.6 s), so one is halfway up as
            // the other starts.
            rise.AddClip(Rise("Rise", new Vector3(i * 0.06f, 0f, 0f), 1.6f, i * 0.8f));
            column.AddComponent(rise);
        }
        bubbles.SetActive(false);

        SceneObject mask = diver.AddChild(MaskCameraName);
        mask.LocalPosition = new Vector3(0f, 0.16f, 0.85f);
        Camera maskCamera = mask.AddComponent(new Camera { IsMain = true, FieldOfView = 72f, NearClip = 0.05f, ClearColor = new Color32(18, 92, 124, 255) });
        CameraUnderwater maskUnder = Eye(mask);

        // A sibling of the diver, not a child, so it does not turn rigidly with the body;
        // DiverCamera gets the diver as its target.
        SceneObject follow = scene.CreateObject(FollowCameraName, player);
        follow.Position = ScubaLevels.Start + new Vector3(0f, 1.8f, -5.5f);
        Camera followCamera = follow.AddComponent(new Camera { IsMain = true, FieldOfView = 62f, ClearColor = new Color32(18, 92, 124, 255) });
        var arm = follow.AddComponent(new DiverCamera { Target = diver, FloorHeight = ScubaContent.FloorAt });
        CameraUnderwater under = Eye(follow);

        var cameras = player.AddComponent(new CameraManager
        {
            primaryCamera = followCamera,
            secondaryCamera = maskCamera,
            currentCameraInput = CameraInput.ThirdPersonCamera,
        });
        var controller = diver.AddComponent(new ThirdPersonSwimmerController { camManager = cameras });
        // Manager and controller refer to each other, so this half of the link can be set only
        // once both exist.
        cameras.playerController = controller;
        var look = player.AddComponent(new DiverLook { Cameras = cameras, Follow = arm, Diver = diver, Mask = mask });
        // Switched off only after the wiring is done; the diver and both cameras stay inactive
        // until the player object is activated.
        player.SetActive(false);

        return new DiverRigParts
        {
            Player = player,
            Diver = diver,
            LookAt = lookAt,
            Bubbles = bubbles,
            Controller = controller,
            Cameras = cameras,
            Follow = arm,
            Look = look,
            Under = under,
            MaskUnder = maskUnder,
        };
    }

    // Each camera feels the water with a small trigger of its own.
    private static CameraUnderwater Eye(SceneObject camera)
    {
        camera.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.05f });
        // Kinematic, so that forces and contacts do not push the camera about.
        camera.AddComponent(new Rigidbody { IsKinematic = true });
        return camera.AddComponent(new CameraUnderwater { sky_Next = ScubaContent.SkyBelow, sky_Prev = ScubaContent.SkyAbove });
    }

    /// <summary>The fin kick: the body rocks and bobs with each beat of the legs.</summary>
    private static AnimationClip Kick() => new("Kick", 0.9f, (obj, t) =>
    {
        // One turn of a per clip. The bob uses 2a, so it rises twice per kick, and whole multiples
        // of a make the end pose meet the first without a jump.
        float a = t / 0.9f * MathF.Tau;
        obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Sin(a) * 0.05f, MathF.Sin(a) * 0.09f, MathF.Sin(a + 1f) * 0.05f);
        obj.LocalPosition = new Vector3(0f, MathF.Sin(a * 2f) * 0.05f, 0f);
    });

    /// <summary>At rest the diver hangs in the water, rising and sinking a little with each breath.</summary>
    private static AnimationClip Idle() => new("Idle", 3.2f, (obj, t) =>
    {
        float a = t / 3.2f * MathF.Tau;
        // The pitch swings 0.04 either side of -0.12 radians, from -0.16 to -0.08.
        obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -0.12f + MathF.Sin(a) * 0.04f, 0f);
        obj.LocalPosition = new Vector3(0f, MathF.Sin(a) * 0.07f, 0f);
    });

    /// <summary>Bubbles rising from the regulator and starting again.</summary>
    private static AnimationClip Rise(string name, Vector3 rest, float period, float phase) => new(name, period, (obj, t) =>
    {
        // f runs from 0 to 1 and wraps: with phase 0.8 and period 1.6, t = 0 gives 0.5, a height
        // of 0.7, and t = 0.8 starts again at the bottom.
        float f = ((t + phase) % period) / period;
        // Replaces the local position outright, so a column's sideways offset has to come in
        // through rest.
        obj.LocalPosition = rest + new Vector3(MathF.Sin(f * 9f) * 0.05f, f * 1.4f, 0f);
    });
}
