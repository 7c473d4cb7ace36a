using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Scuba;

/// <summary>
/// On the light shafts: the shaft the eye swims up to fades over its last metres and is gone once the eye is
/// within <see cref="GoneWithin"/> of it, as a shaft of light is lost once you are in it. A faint sheet across the
/// whole view is never drawn, and the rest stay one merged mesh. The shafts' object is only ever moved, not turned.
/// </summary>
public sealed class NearShaftFade : Script
{
    public const float FadeFrom = 8f;
    public const float GoneWithin = 3f;

    public LightShaftMeshes? Shafts;
    /// <summary>Draws the merged shafts: all of them, or all but the near one.</summary>
    public MeshRenderer? Rest;
    /// <summary>Draws the near shaft alone as it fades; its material is its own.</summary>
    public MeshRenderer? Near;

    /// <summary>The shaft drawn apart from the rest, or -1.</summary>
    public int NearIndex { get; private set; } = -1;

    protected override void LateUpdate()
    {
        Camera? camera = Scene.MainCamera;
        if (Shafts == null || Rest == null || Near == null || camera == null) return;
        Vector3 eye = camera.SceneObject.Position - SceneObject.Position;
        int nearest = -1;
        float distance = FadeFrom;
        LightShaft[] sheets = Shafts.Sheets;
        for (int i = 0; i < sheets.Length; i++)
        {
            float d = sheets[i].DistanceTo(eye);
            if (d < distance) (nearest, distance) = (i, d);
        }

        NearIndex = nearest;
        Rest.Mesh = nearest < 0 ? Shafts.All : Shafts.AllBut[nearest];
        float shown = Math.Clamp((distance - GoneWithin) / (FadeFrom - GoneWithin), 0f, 1f);
        Near.Enabled = nearest >= 0 && shown > 0f;
        if (!Near.Enabled) return;
        Near.Mesh = Shafts.Alone[nearest];
        Near.Material.Tint = Near.Material.Tint.WithAlpha((byte)MathF.Round(255f * shown));
    }
}
