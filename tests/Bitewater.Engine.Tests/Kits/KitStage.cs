using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Kits;

/// <summary>A headless game of one scene, "Stage", built by the test, with a UI canvas and a script to drive.</summary>
internal static class KitStage
{
    public static HeadlessHost Load(Action<Scene> build) => HeadlessHost.ForScene(build);

    /// <summary>A canvas over the whole screen, with the stick on the lower left and the look pad on the right half.</summary>
    public static SceneObject Controls(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject stick = scene.CreateObject("Stick", canvas);
        stick.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Position = StickCentre, Size = new Vector2(200f, 200f) });
        stick.AddComponent(new VirtualJoystick { Radius = 80f });
        SceneObject look = scene.CreateObject("Look", canvas);
        look.AddComponent(new UiRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = Vector2.One, Size = Vector2.Zero });
        look.AddComponent<LookPad>();
        return canvas;
    }

    public static readonly Vector2 StickCentre = new(200f, 520f);

    public static void AssertNear(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
