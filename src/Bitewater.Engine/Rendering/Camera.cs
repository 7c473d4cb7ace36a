namespace Bitewater.Engine;

/// <summary>A view into the scene. The main camera draws the 3D view; others may feed a picture (a gun on a turntable).</summary>
public sealed class Camera : Component
{
    public bool IsMain = true;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 600f;
    public Color32 ClearColor = new(90, 150, 200, 255);
}
