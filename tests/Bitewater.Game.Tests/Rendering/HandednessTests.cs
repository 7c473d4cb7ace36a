using System.Numerics;
using Bitewater.Rendering;

namespace Bitewater.Game.Tests.Rendering;

public class HandednessTests
{
    [Fact]
    public void A_model_matrix_is_mirrored_on_the_world_side_then_transposed_for_raylib()
    {
        // A quarter turn about Y (forward becomes right) and a step forward, in the game's world.
        Matrix4x4 world = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 5f);

        Matrix4x4 raylib = Handedness.ToRaylibModel(world);
        // Raylib multiplies column vectors: transpose back to apply it the System.Numerics way.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Matrix4x4.Transpose(raylib));

        Assert.Equal(Handedness.Mirror(Vector3.Transform(Vector3.UnitZ, world)), forward);
        Assert.Equal(new Vector3(1f, 0f, -5f), forward, new Vector3Tolerance());
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
