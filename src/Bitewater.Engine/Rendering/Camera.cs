using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Physics;

namespace Bitewater.Engine.Rendering;

/// <summary>A view into the scene. The main camera draws the 3D view; others may feed a picture (a gun on a turntable).</summary>
public sealed class Camera : Component
{
    public bool IsMain = true;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 600f;
    public Color32 ClearColor = new(90, 150, 200, 255);

    /// <summary>The ray from the eye through a point of the canvas (canvas units, y downward).</summary>
    public Ray ScreenPointToRay(Vector2 point, Vector2 canvasSize)
    {
        float aspect = canvasSize.X / MathF.Max(1f, canvasSize.Y);
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad);
        float nx = point.X / canvasSize.X * 2f - 1f;
        float ny = 1f - point.Y / canvasSize.Y * 2f;
        var local = new Vector3(nx * tanHalf * aspect, ny * tanHalf, 1f);
        Vector3 direction = Vector3.Normalize(SceneObject.TransformDirection(local));
        return new Ray(SceneObject.Position, direction);
    }
}
