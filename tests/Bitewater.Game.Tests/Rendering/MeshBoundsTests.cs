/*
 * Checks that MeshBounds.Of centres its sphere on the middle of the points' box, not on their
 * average, and accepts an empty list.
 */
using System.Numerics;
using Bitewater.Rendering;

namespace Bitewater.Game.Tests.Rendering;

public class MeshBoundsTests
{
    [Fact]
    public void The_sphere_is_centred_on_the_box_and_reaches_the_farthest_point()
    {
        var bounds = MeshBounds.Of([new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 2f, 0f), new(2f, 1f, 6f)]);

        Assert.Equal(new Vector3(2f, 1f, 3f), bounds.Center);
        // From (2, 1, 3) to the corner (4, 2, 0) is (2, 1, -3).
        Assert.Equal(MathF.Sqrt(4f + 1f + 9f), bounds.Radius, 5);
    }

    [Fact]
    public void An_empty_mesh_has_an_empty_sphere()
    {
        Assert.Equal(new MeshBounds(Vector3.Zero, 0f), MeshBounds.Of([]));
    }
}
