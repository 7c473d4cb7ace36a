using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>The scene's sky material, fog and light.</summary>
public sealed class SceneEnvironment
{
    public SkyMaterial Sky = new();
    public Color32 FogColor = new(170, 200, 215, 255);
    /// <summary>Fog starts at this distance and is full at <see cref="FogEnd"/>.</summary>
    public float FogStart = 40f;
    public float FogEnd = 220f;
    public bool FogEnabled = true;
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color32 LightColor = new(255, 245, 225, 255);
    public Color32 AmbientColor = new(110, 120, 135, 255);
}

/// <summary>The sky: a vertical gradient from horizon to zenith.</summary>
public sealed class SkyMaterial
{
    public string Name = "Day";
    public Color32 Zenith = new(70, 130, 200, 255);
    public Color32 Horizon = new(190, 215, 230, 255);
    public Color32 Ground = new(80, 90, 70, 255);
}
