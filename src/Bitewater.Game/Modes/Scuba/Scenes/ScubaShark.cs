using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// A reef shark on its loop: a path mover on the shark's object and under it the body, tagged "sharks", with its
/// jaws as the collider that bites, and a model whose
/// tail beats as it swims ("PA_SharkSwimClip") and which lunges and snaps when it bites ("PA_SharkBiteClip").
/// </summary>
public static class ScubaShark
{
    public const string BodyName = "Body";

    public static SceneObject Build(Scene scene, SceneObject parent, string name, Vector3[] path, float speed)
    {
        SwimmingParts parts = ScubaContent.Shark;
        // The path moves the shark's object; the body under it is what bites and turns to the diver, so zeroing
        // the body's local rotation when it lets go faces it along its path again.
        SceneObject shark = scene.CreateObject(name, parent);
        shark.AddComponent(new PathMover { Waypoints = path, Speed = speed, Mode = PathMode.Loop, TurnRate = 120f });
        SceneObject body = shark.AddChild(BodyName);
        body.Tag = Tags.Sharks;
        body.AddComponent(new SphereCollider { Radius = 0.75f, Center = new Vector3(0f, 0f, 1.0f) });

        SceneObject model = body.AddChild("SharkModel");
        model.AddComponent(new MeshRenderer { Mesh = parts.Body.Mesh, Material = new Material { Name = "Shark", CullBackFaces = true } });
        SceneObject tail = model.AddChild("Tail");
        tail.LocalPosition = parts.Tail.Pivot;
        tail.AddComponent(new MeshRenderer { Mesh = parts.Tail.Mesh, Material = new Material { Name = "Shark", CullBackFaces = true } });
        var animation = new Animation { DefaultClip = SharkSwim.SwimClip };
        animation.AddClip(Swim(tail));
        animation.AddClip(Bite(tail));
        model.AddComponent(animation);
        model.AddComponent(new SharkSwim());
        return shark;
    }

    private static AnimationClip Swim(SceneObject tail) => new(SharkSwim.SwimClip, 1.1f, (obj, t) =>
    {
        float a = t / 1.1f * MathF.Tau;
        obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Sin(a) * 0.06f, 0f, 0f);
        obj.LocalPosition = Vector3.Zero;
        tail.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Sin(a - 0.8f) * 0.45f, 0f, 0f);
    });

    /// <summary>The lunge: head up and jaws open, a snap down and forward, then back, with the tail thrashing.</summary>
    private static AnimationClip Bite(SceneObject tail) => new(ScubaHealth.BiteClip, 0.8f, (obj, t) =>
    {
        float f = Math.Clamp(t / 0.8f, 0f, 1f);
        float rear = f < 0.35f ? f / 0.35f : MathF.Max(0f, 1f - (f - 0.35f) / 0.2f);
        float snap = f < 0.35f ? 0f : MathF.Sin(MathF.Min(1f, (f - 0.35f) / 0.5f) * MathF.PI);
        obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -0.45f * rear + 0.25f * snap, 0f);
        obj.LocalPosition = new Vector3(0f, 0f, 0.6f * snap);
        tail.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Sin(f * 5f * MathF.Tau) * 0.6f, 0f, 0f);
    }, WrapMode.Once);
}
