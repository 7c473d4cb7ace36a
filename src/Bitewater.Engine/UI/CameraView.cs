namespace Bitewater.Engine;

/// <summary>Shows what a second camera sees inside this element's rect (a gun turning on its stand, say).</summary>
public sealed class CameraView : Component
{
    public Camera? Source;
    public Color32 Tint = new(255, 255, 255, 255);
}
