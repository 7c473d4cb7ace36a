using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// Builds the player shark: the root with the swimming script, its character controller and swim sound; the model
/// with its clips, its body collider and one hidden child per prey it can catch (with a puff of blood); the shark
/// camera "Camera" beside the jaws; the follow camera; and the stick's knob under its own camera, far from the bay.
/// </summary>
public static class SharkRig
{
    /// <summary>Forward metres per frame at a deflection of 1: about 11 m/s at full stick.</summary>
    public const float Speed = 0.09f;
    /// <summary>How far the knob travels, in the stick camera's world units (about 90 canvas units on screen).</summary>
    public const float StickRadius = 0.9f;
    /// <summary>How much higher the chase camera rides than the old heights: it looks down on the back and ahead.</summary>
    public const float CameraLift = 1.3f;
    public static readonly Vector3 StickCameraPosition = new(0f, 300f, 0f);
    public static readonly Vector3 Start = new(0f, -2.2f, -8f);

    /// <summary>The names of the prey the shark can hold in its jaws.</summary>
    public static readonly string[] PreyNames = [SharkLevels.SwimmerName, SharkLevels.BatherName, BasicCharacterAnimator.DolphinName, SharkLevels.DiverName];

    public static SharkRigParts Build(Scene scene)
    {
        var parts = new SharkRigParts();
        SceneObject root = scene.CreateObject("SharkPlayer");
        root.Position = Start;
        root.AddComponent(new CharacterController { Radius = 0.4f, Height = 0.8f, StepOffset = 0f });
        root.AddComponent(new AudioSource { Clip = SharkContent.Swim, Loop = true, Volume = 0.5f });
        parts.Root = root;

        parts.Model = BuildModel(root);
        parts.CameraTarget = root.AddChild("CameraTarget");
        parts.CameraTarget.LocalPosition = new Vector3(0f, 0.66f, 0f);

        SceneObject sharkCamera = root.AddChild(BasicCharacterAnimator.SharkCameraName);
        sharkCamera.LocalPosition = new Vector3(2.3f, 0.45f, 2.4f);
        sharkCamera.AddComponent(new Camera { IsMain = true, FieldOfView = 55f, NearClip = 0.05f });
        sharkCamera.LookAt(root.TransformPoint(new Vector3(0f, 0f, 1.4f)));
        sharkCamera.SetActive(false);

        parts.JoyStickCam = BuildStick(scene, parts);
        parts.FollowCamera = scene.CreateObject("MainCamera");
        parts.FollowCamera.AddComponent(new Camera { IsMain = true, FieldOfView = 62f, NearClip = 0.1f, FarClip = 400f });
        parts.FollowCamera.AddComponent(new FollowCamera { Target = parts.CameraTarget, Distance = 6f, Height = 0.45f, Damping = 6f, LookHeight = -0.55f });
        parts.FollowCamera.Position = Start + new Vector3(0f, 1f, -6f);
        return parts;
    }

    private static SceneObject BuildModel(SceneObject root)
    {
        SwimmingParts shape = SharkContent.Shark;
        SceneObject model = root.AddChild("SharkModel");
        model.Tag = Tags.SharkPlayer;
        SceneObject body = model.AddChild("Body");
        body.LocalPosition = shape.Body.Pivot;
        body.AddComponent(new MeshRenderer { Mesh = shape.Body.Mesh, Material = new Material { Name = "Shark", CullBackFaces = true } });
        SceneObject tail = body.AddChild("Tail");
        tail.LocalPosition = shape.Tail.Pivot;
        tail.AddComponent(new MeshRenderer { Mesh = shape.Tail.Mesh, Material = new Material { Name = "Shark", CullBackFaces = true } });

        var animation = new Animation { DefaultClip = PlayerScript.SnapClip };
        IReadOnlyList<AnimationClip> clips = SharkClips.Shark;
        for (int i = 0; i < clips.Count; i++) animation.AddClip(clips[i]);
        model.AddComponent(animation);
        // The body reaches a little past the controller's capsule, toward the snout and below it, so it meets the
        // prey before the capsule stops against them and touches the sand when the capsule rests on it.
        model.AddComponent(new SphereCollider { Radius = 0.55f, Center = new Vector3(0f, -0.05f, 0.75f) });
        model.AddComponent(new SharkCollider());

        for (int i = 0; i < PreyNames.Length; i++)
        {
            SceneObject held = model.AddChild(PreyNames[i]);
            held.LocalPosition = new Vector3(0f, -0.12f, 1.45f);
            held.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * Euler.Deg2Rad);
            held.AddChild("Figure").AddComponent(new MeshRenderer { Mesh = HeldMesh(PreyNames[i]), Material = new Material { Name = "Prey", CullBackFaces = true } });
            SceneObject blood = held.AddChild("Blood");
            // Below and behind the prey, in the held figure's frame (turned across the jaws).
            blood.LocalPosition = new Vector3(0.5f, -0.25f, 0f);
            blood.AddComponent(new MeshRenderer { Mesh = SharkContent.Blood, Material = new Material { Name = "Blood", Translucent = true } });
            blood.AddComponent(new BloodPuff());
            held.SetActive(false);
        }
        return model;
    }

    private static MeshData HeldMesh(string prey) => prey switch
    {
        BasicCharacterAnimator.DolphinName => SharkContent.DolphinWhole,
        SharkLevels.DiverName => SharkContent.Diver,
        _ => SharkContent.Swimmer(2),
    };

    // The knob and its well sit in front of their own camera, high above the bay where nothing else is; the HUD
    // shows that camera's picture at the bottom left.
    private static SceneObject BuildStick(Scene scene, SharkRigParts parts)
    {
        SceneObject cam = scene.CreateObject("JoyStickCam");
        cam.Position = StickCameraPosition;
        cam.AddComponent(new Camera { IsMain = false, FieldOfView = 40f, NearClip = 0.5f, FarClip = 12f, ClearColor = new Color32(0, 0, 0, 0) });
        SceneObject well = cam.AddChild("StickBase");
        well.LocalPosition = new Vector3(0f, 0f, 5f);
        well.AddComponent(new MeshRenderer { Mesh = SharkContent.StickBase, Material = new Material { Name = "StickBase", Translucent = true, Unlit = true } });
        SceneObject knob = well.AddChild("Knob");
        knob.AddComponent(new MeshRenderer { Mesh = SharkContent.StickKnob, Material = new Material { Name = "StickKnob" } });
        knob.AddComponent(new SphereCollider { Radius = 0.6f });
        parts.Stick = knob.AddComponent(new JoyStick { cameraObject = cam, radius = StickRadius });
        return cam;
    }
}
