using System.Numerics;
using Bitewater.Rendering;

namespace Bitewater.Game.Tests.Rendering;

public class ViewFrustumTests
{
    // At the origin looking along +Z (forward in the game's left-handed world), 60 degrees high, 16:9.
    private static readonly ViewFrustum View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)] // behind
    [InlineData(0f, 0f, -10f, 11f, true)] // behind, but big enough to reach past the eye
    [InlineData(0f, 0f, 150f, 10f, false)] // past the far plane
    [InlineData(0f, 0f, 105f, 10f, true)] // reaching back inside it
    [InlineData(0f, 7f, 10f, 0.5f, false)] // above: tan 30 x 10 is 5.8
    [InlineData(0f, 5.5f, 10f, 0.5f, true)]
    [InlineData(11f, 0f, 10f, 0.5f, false)] // right: the horizontal half angle is 45.8 degrees, 10.3 at 10 m
    [InlineData(-9.8f, 0f, 10f, 0.5f, true)]
    [InlineData(12f, 0f, 10f, 2f, true)] // its edge reaches into the view
    public void Sees_spheres_inside_the_view_and_skips_the_rest(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, View.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_turned_camera_sees_what_it_faces()
    {
        // Turned to face +X: +Z is on its left.
        var view = new ViewFrustum(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

        Assert.True(view.Sees(new Vector3(10f, 0f, 0f), 0.5f));
        Assert.False(view.Sees(new Vector3(0f, 0f, 10f), 0.5f));
    }
}
