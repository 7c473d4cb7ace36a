using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Rendering;

/// <summary>
/// A look for the scene (sky, fog, light) that takes over the scene's environment whenever its object is shown,
/// so each world laid out in one scene brings its own look when it is switched on.
/// </summary>
public sealed class EnvironmentLook : Script
{
    public SkyMaterial Sky = new();
    public bool FogEnabled = true;
    public Color32 FogColor = new(170, 200, 215, 255);
    public float FogStart = 40f;
    public float FogEnd = 220f;
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color32 LightColor = new(255, 245, 225, 255);
    public Color32 AmbientColor = new(110, 120, 135, 255);

    protected internal override void OnEnable() => ApplyTo(Scene.Environment);

    public void ApplyTo(SceneEnvironment environment)
    {
        environment.Sky = Sky;
        environment.FogEnabled = FogEnabled;
        environment.FogColor = FogColor;
        environment.FogStart = FogStart;
        environment.FogEnd = FogEnd;
        environment.LightDirection = LightDirection;
        environment.LightColor = LightColor;
        environment.AmbientColor = AmbientColor;
    }
}
