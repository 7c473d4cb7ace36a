using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Physics;
using Bitewater.Engine.Rendering;

namespace Bitewater.Engine.UI;

/// <summary>Shows what a second camera sees inside this element's rect (a gun turning on its stand, say).</summary>
public sealed class CameraView : Component
{
    public Camera? Source;
    public Color32 Tint = new(255, 255, 255, 255);

    /// <summary>The ray of <see cref="Source"/> through a canvas point, the view's rect being that camera's screen.</summary>
    public Ray ScreenPointToRay(Vector2 canvasPoint, Vector2 canvasSize)
    {
        UiBounds bounds = UiLayout.Bounds(SceneObject, canvasSize);
        var size = new Vector2(MathF.Max(1f, bounds.Width), MathF.Max(1f, bounds.Height));
        Vector2 local = canvasPoint - new Vector2(bounds.X, bounds.Y);
        return Source!.ScreenPointToRay(local, size);
    }

    /// <summary>Where a world point of the source camera's view lands on the canvas (for pointing at a 3D control).</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world, Vector2 canvasSize)
    {
        UiBounds bounds = UiLayout.Bounds(SceneObject, canvasSize);
        Camera camera = Source!;
        SceneObject eye = camera.SceneObject;
        Vector3 local = Vector3.Transform(world - eye.Position, Quaternion.Inverse(eye.Rotation));
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad);
        float aspect = bounds.Width / MathF.Max(1f, bounds.Height);
        float z = MathF.Max(1e-4f, local.Z);
        float nx = local.X / (z * tanHalf * aspect), ny = local.Y / (z * tanHalf);
        return new Vector2(bounds.X + (nx + 1f) * 0.5f * bounds.Width, bounds.Y + (1f - ny) * 0.5f * bounds.Height);
    }
}
