using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// Arrows at the left and right edges of the view for alligators closing in out of sight: each side shows the
/// nearest one that is off the screen on that side (or behind, on the side of the shorter turn), brighter as it
/// comes closer, and pulsing once it is about to bite.
/// </summary>
public sealed class ThreatArrows : Script
{
    public FirstPersonPlayer? Hunter;
    public Camera? Eye;
    public SceneObject? Alligators;
    public TextLabel? LeftArrow;
    public TextLabel? RightArrow;
    public const float DefaultWarnDistance = 22f;

    /// <summary>Alligators farther than this are no threat yet.</summary>
    public float WarnDistance = DefaultWarnDistance;
    /// <summary>Closer than this the arrow pulses.</summary>
    public float UrgentDistance = 9f;

    protected override void Update()
    {
        if (Hunter == null || Eye == null || Alligators == null || LeftArrow == null || RightArrow == null) return;
        Vector3 at = Hunter.SceneObject.Position;
        Vector2 canvas = Runtime.CanvasSize;
        float aspect = canvas.Y > 0f ? canvas.X / canvas.Y : 16f / 9f;
        // Half the view's width in degrees, a little inside the edge so a gator at the very edge still counts.
        float halfWidth = MathF.Atan(MathF.Tan(Eye.FieldOfView * 0.5f * Euler.Deg2Rad) * aspect) * Euler.Rad2Deg * 0.9f;
        float nearestLeft = float.MaxValue, nearestRight = float.MaxValue;
        for (int i = 0; i < Alligators.ChildCount; i++)
        {
            SceneObject gator = Alligators.Children[i];
            if (gator.Tag != Tags.Flesh || !gator.ActiveInHierarchy) continue;
            Vector3 to = gator.Position - at;
            float distance = new Vector2(to.X, to.Z).Length();
            if (distance > WarnDistance) continue;
            float bearing = Euler.DeltaAngle(Hunter.Yaw, MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg);
            if (MathF.Abs(bearing) < halfWidth) continue;
            if (bearing < 0f) nearestLeft = MathF.Min(nearestLeft, distance);
            else nearestRight = MathF.Min(nearestRight, distance);
        }
        Show(LeftArrow, nearestLeft);
        Show(RightArrow, nearestRight);
    }

    private void Show(TextLabel arrow, float distance)
    {
        bool shown = distance <= WarnDistance;
        if (arrow.SceneObject.ActiveSelf != shown) arrow.SceneObject.SetActive(shown);
        if (!shown) return;
        float closeness = 1f - distance / WarnDistance;
        float alpha = 0.45f + 0.55f * closeness;
        if (distance < UrgentDistance) alpha *= 0.7f + 0.3f * MathF.Sin((float)Time.UnscaledTime * 14f);
        Color32 c = arrow.Color;
        arrow.Color = new Color32(c.R, c.G, c.B, (byte)Math.Clamp(alpha * 255f, 0f, 255f));
    }
}
