using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// Hungry grey sharks patrolling the bay on their paths, each with its own health bar floating over it, turned to
/// the main camera. Near the player's shark they come at it (<see cref="HungryCharge"/>); in contact they stop and
/// fight (<see cref="SharkFight"/>).
/// </summary>
public static class SharkFights
{
    public const string Name = "HungryShark";
    public const string BarName = "HealthBar";
    public const string FillName = "SelfHealthBar";
    /// <summary>The bar's width in metres at full health.</summary>
    public const float BarWidth = 1.6f;

    public static SceneObject HostileShark(SceneObject level, SharkLevels.Wiring w, Vector3[] path, float speed)
    {
        SwimmingParts shape = SharkContent.HostileShark;
        SceneObject shark = level.AddChild(Name);
        shark.Tag = Tags.Targets;
        shark.AddComponent(new SphereCollider { Radius = 0.85f, Center = Vector3.Zero });
        shark.AddComponent(new Rigidbody { IsKinematic = true });
        shark.AddComponent(new PathMover { Waypoints = path, Speed = speed, Mode = PathMode.Loop, TurnRate = 80f });
        shark.AddComponent(new HungryCharge { Speed = speed });

        SceneObject body = shark.AddChild("Body");
        body.LocalPosition = shape.Body.Pivot;
        body.AddComponent(new MeshRenderer { Mesh = shape.Body.Mesh, Material = new Material { Name = "HostileShark", CullBackFaces = true } });
        SceneObject tail = body.AddChild("Tail");
        tail.LocalPosition = shape.Tail.Pivot;
        tail.AddComponent(new MeshRenderer { Mesh = shape.Tail.Mesh, Material = new Material { Name = "HostileShark", CullBackFaces = true } });
        var animation = new Animation { DefaultClip = PlayerScript.SwimClip };
        IReadOnlyList<AnimationClip> clips = SharkClips.Shark;
        for (int i = 0; i < clips.Count; i++) animation.AddClip(clips[i]);
        shark.AddComponent(animation);

        SceneObject bar = shark.AddChild(BarName);
        bar.LocalPosition = new Vector3(0f, 1.05f, 0f);
        bar.AddComponent(new FaceTheView { View = w.MainCam });
        SceneObject back = bar.AddChild("Back");
        // Behind the fill: the bar's +z points away from the camera.
        back.LocalPosition = new Vector3(-BarWidth * 0.5f, 0f, 0.03f);
        back.LocalScale = new Vector3(BarWidth, 1f, 1f);
        back.AddComponent(new MeshRenderer { Mesh = SharkContent.BarBack, Material = new Material { Name = "BarBack", Unlit = true } });
        // Its holder carries the width, so the fill's own x scale is the shark's health, 1 when full.
        SceneObject holder = bar.AddChild("Fill");
        holder.LocalPosition = new Vector3(-BarWidth * 0.5f, 0f, -0.01f);
        holder.LocalScale = new Vector3(BarWidth, 1f, 1f);
        SceneObject fill = holder.AddChild(FillName);
        fill.AddComponent(new MeshRenderer { Mesh = SharkContent.BarFill, Material = new Material { Name = "BarFill", Unlit = true } });

        shark.AddComponent(new SharkFight
        {
            PlayerHealthBar = w.PlayerHealthBar,
            Game_Controller = w.Controller,
            SelfHealthBar = fill,
            SharkHelp = w.SharkHelp,
            SharkAttackSound1 = SharkContent.Bite,
            SharkAttackSound2 = SharkContent.Bite,
            AngrySound = SharkContent.Angry,
        });
        return shark;
    }
}
