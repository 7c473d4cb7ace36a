using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private static readonly Vector3 Half = new(0.5f);

    private static WorldShape Cube(Vector3 center, Quaternion turn) =>
        WorldShape.Box(center, Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn), Vector3.Transform(Vector3.UnitZ, turn), Half);

    private static Quaternion Turn(float x, float y, float z) => Euler.ToQuaternion(new Vector3(x, y, z));

    private static WorldShape Lying(Vector3 center, float radius) =>
        WorldShape.Capsule(center, Vector3.UnitX, radius, 2f + 2f * radius);

    private static (WorldShape a, WorldShape b) Case(string name) => name switch
    {
        "spheres apart" => (WorldShape.Sphere(new Vector3(1.5f, 0f, 0f), 0.5f), WorldShape.Sphere(Vector3.Zero, 0.5f)),
        "sphere in a box" => (WorldShape.Sphere(new Vector3(0f, 0.3f, 0.1f), 0.1f), Cube(Vector3.Zero, Quaternion.Identity)),
        "sphere by a box corner" => (WorldShape.Sphere(new Vector3(1f, 1f, 0f), 0.5f), Cube(Vector3.Zero, Quaternion.Identity)),
        "sphere by a turned box corner" => (WorldShape.Sphere(new Vector3(0f, 0f, -1f), 0.5f), Cube(Vector3.Zero, Turn(0f, 45f, 0f))),
        "turned box corner in a face" => (Cube(new Vector3(1.2f, 0f, 0f), Turn(0f, 45f, 0f)), Cube(Vector3.Zero, Quaternion.Identity)),
        "crossed box edges" => (Cube(Vector3.Zero, Turn(0f, 0f, 45f)), Cube(new Vector3(0f, 1.4f, 0f), Turn(45f, 0f, 0f))),
        "crossed box edges apart" => (Cube(Vector3.Zero, Turn(0f, 0f, 45f)), Cube(new Vector3(0f, 1.45f, 0f), Turn(45f, 0f, 0f))),
        "crossed capsules" => (WorldShape.Capsule(Vector3.Zero, Vector3.UnitY, 0.5f, 3f), Lying(new Vector3(0f, 0f, 0.9f), 0.5f)),
        "capsule and sphere by its end" => (WorldShape.Capsule(Vector3.Zero, Vector3.UnitY, 0.5f, 3f), WorldShape.Sphere(new Vector3(0f, -1.9f, 0f), 0.5f)),
        "capsule lying on a box" => (Lying(new Vector3(0.3f, 0.7f, 0f), 0.25f), Cube(Vector3.Zero, Quaternion.Identity)),
        "capsule standing in a box" => (WorldShape.Capsule(new Vector3(0.2f, 1.45f, 0f), Vector3.UnitY, 0.5f, 2.1f), Cube(Vector3.Zero, Quaternion.Identity)),
        "capsule by a turned box corner" => (WorldShape.Capsule(new Vector3(0f, 0f, -1.1f), Vector3.UnitY, 0.4f, 1.8f), Cube(Vector3.Zero, Turn(0f, 45f, 0f))),
        "sphere by a turned box face" => (WorldShape.Sphere(new Vector3(-0.8f, 0f, -0.8f), 0.5f), Cube(Vector3.Zero, Turn(0f, 45f, 0f))),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("spheres apart", 0.5f, 1f, 0f, 0f)]
    [InlineData("sphere in a box", -0.3f, 0f, 1f, 0f)]
    [InlineData("sphere by a box corner", 0.2071068f, 0.7071068f, 0.7071068f, 0f)]
    [InlineData("sphere by a turned box corner", -0.2071068f, 0f, 0f, -1f)]
    [InlineData("sphere by a turned box face", 0.1313708f, -0.7071068f, 0f, -0.7071068f)]
    [InlineData("turned box corner in a face", -0.0071068f, 1f, 0f, 0f)]
    [InlineData("crossed box edges", -0.0142136f, 0f, -1f, 0f)]
    [InlineData("crossed box edges apart", 0.0357864f, 0f, -1f, 0f)]
    [InlineData("crossed capsules", -0.1f, 0f, 0f, -1f)]
    [InlineData("capsule and sphere by its end", -0.1f, 0f, 1f, 0f)]
    [InlineData("capsule lying on a box", -0.05f, 0f, 1f, 0f)]
    [InlineData("capsule standing in a box", -0.1f, 0f, 1f, 0f)]
    [InlineData("capsule by a turned box corner", -0.0071068f, 0f, 0f, -1f)]
    public void Shapes_report_their_gap_and_the_normal_that_pushes_the_first_out(string name, float separation, float nx, float ny, float nz)
    {
        (WorldShape a, WorldShape b) = Case(name);

        ShapeContact ab = ShapeOverlap.Test(a, b);
        ShapeContact ba = ShapeOverlap.Test(b, a);

        Assert.Equal(separation, ab.Separation, 4);
        ContactEventTests.AssertNear(new Vector3(nx, ny, nz), ab.Normal);
        Assert.Equal(separation, ba.Separation, 4);
        ContactEventTests.AssertNear(-ab.Normal, ba.Normal);
    }

    [Fact]
    public void A_scaled_and_turned_collider_is_placed_by_its_objects_world_matrix()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(10f, 0f, 0f), LocalScale = new Vector3(2f, 2f, 2f) };
        SceneObject child = parent.AddChild("Child");
        child.LocalPosition = new Vector3(0f, 1f, 0f);
        child.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        child.LocalScale = new Vector3(1f, 3f, 0.5f);
        var box = child.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 2f), Center = new Vector3(0f, 0f, 1f) });
        var ball = child.AddComponent(new SphereCollider { Radius = 0.5f });

        WorldShape b = WorldShape.Of(box), s = WorldShape.Of(ball);

        ContactEventTests.AssertNear(new Vector3(11f, 2f, 0f), b.Center);
        ContactEventTests.AssertNear(new Vector3(2f, 6f, 2f), b.Half * 2f);
        ContactEventTests.AssertNear(Vector3.UnitX, b.AxisZ);
        ContactEventTests.AssertNear(new Vector3(10f, -1f, -1f), b.Min);
        Assert.Equal(3f, s.Radius, 4);
    }
}
