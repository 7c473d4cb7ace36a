/*
 * Wraps the headless host and object creation so that a test can describe its scene in a few
 * lines. Run takes the callback that fills the scene, and Place, Floor and Shape are used inside
 * it.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>A one-scene game built by the test, run headless, and the shapes physics tests place in it.</summary>
internal static class PhysicsScene
{
    public static HeadlessHost Run(Action<Scene> build, bool strict = true) => HeadlessHost.ForScene(build, strict: strict);

    /// <summary>
    /// Returns the collider in its own type, so callers can go on to its SceneObject. The position
    /// is local: with a parent it is an offset from that parent.
    /// </summary>
    public static T Place<T>(Scene scene, string name, Vector3 position, T collider, SceneObject? parent = null) where T : Collider
    {
        SceneObject obj = scene.CreateObject(name, parent);
        obj.LocalPosition = position;
        return obj.AddComponent(collider);
    }

    public static SceneObject Floor(Scene scene, float top = 0f) =>
        Place(scene, "Floor", new Vector3(0f, top - 0.5f, 0f), new BoxCollider { Size = new Vector3(40f, 1f, 40f) }).SceneObject;

    /// <summary>
    /// Every shape reaches 0.5 from its centre along x, which the contact tests rely on for their
    /// meeting point.
    /// </summary>
    public static Collider Shape(string kind) => kind switch
    {
        "sphere" => new SphereCollider { Radius = 0.5f },
        "box" => new BoxCollider { Size = Vector3.One },
        "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 2f },
        "controller" => new CharacterController { Radius = 0.5f, Height = 2f },
        _ => throw new ArgumentException(kind),
    };
}
