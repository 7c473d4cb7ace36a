using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// On the light shafts: a shaft the eye swims up to fades over its last metres and is gone once the eye is within
/// <see cref="GoneWithin"/> of it, as a shaft of light is lost once you are in it. A faint sheet across the whole
/// view is never drawn. The two nearest within <see cref="FadeFrom"/> are drawn apart, each on its own renderer;
/// the rest stay one merged mesh. The shafts' object is only ever moved, not turned.
/// </summary>
public sealed class NearShaftFade : Script
{
    public const float FadeFrom = 8f;
    public const float GoneWithin = 3f;

    public LightShaftMeshes? Shafts;
    /// <summary>Draws the merged shafts: all of them, or all but the near ones.</summary>
    public MeshRenderer? Rest;
    /// <summary>Draw the near shafts alone as they fade, nearest first; each material is its own.</summary>
    public MeshRenderer? Near;
    public MeshRenderer? NextNear;

    /// <summary>The shafts drawn apart from the rest, nearest first, or -1.</summary>
    public int NearIndex { get; private set; } = -1;
    public int NextNearIndex { get; private set; } = -1;

    protected override void LateUpdate()
    {
        Camera? camera = Scene.MainCamera;
        if (Shafts == null || Rest == null || Near == null || NextNear == null || camera == null) return;
        Vector3 eye = camera.SceneObject.Position - SceneObject.Position;
        int nearest = -1, next = -1;
        float nearestAt = FadeFrom, nextAt = FadeFrom;
        LightShaft[] sheets = Shafts.Sheets;
        for (int i = 0; i < sheets.Length; i++)
        {
            float d = sheets[i].DistanceTo(eye);
            if (d < nearestAt) (next, nextAt, nearest, nearestAt) = (nearest, nearestAt, i, d);
            else if (d < nextAt) (next, nextAt) = (i, d);
        }

        NearIndex = nearest;
        NextNearIndex = next;
        Rest.Mesh = Shafts.AllBut(nearest, next);
        Show(Near, nearest, nearestAt);
        Show(NextNear, next, nextAt);
    }

    private void Show(MeshRenderer renderer, int shaft, float distance)
    {
        float shown = Math.Clamp((distance - GoneWithin) / (FadeFrom - GoneWithin), 0f, 1f);
        renderer.Enabled = shaft >= 0 && shown > 0f;
        if (!renderer.Enabled) return;
        renderer.Mesh = Shafts!.Alone[shaft];
        renderer.Material.Tint = renderer.Material.Tint.WithAlpha((byte)MathF.Round(255f * shown));
    }
}
