using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// A red mark on a ring round the crosshair toward the alligator that bit: at the top for a bite from ahead, at the
/// bottom for one from behind, at the sides for the sides. It fades over <see cref="Seconds"/>.
/// </summary>
public sealed class BiteMark : Script
{
    public FirstPersonPlayer? Hunter;
    public Image? Mark;
    public float Radius = 170f;
    public float Seconds = 1.6f;
    private double shownAt = double.NegativeInfinity;

    /// <summary>Told by the hunter's health as a bite lands, with where the biter was.</summary>
    public void Show(Vector3 biter)
    {
        if (Hunter == null || Mark == null) return;
        Vector3 to = biter - Hunter.SceneObject.Position;
        float bearing = Euler.DeltaAngle(Hunter.Yaw, MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg) * Euler.Deg2Rad;
        UiRect rect = Mark.SceneObject.GetComponent<UiRect>()!;
        rect.Position = new Vector2(MathF.Sin(bearing), -MathF.Cos(bearing)) * Radius;
        shownAt = Time.UnscaledTime;
        Mark.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Mark == null || !Mark.SceneObject.ActiveSelf) return;
        float t = (float)((Time.UnscaledTime - shownAt) / Seconds);
        if (t >= 1f)
        {
            Mark.SceneObject.SetActive(false);
            return;
        }
        Color32 c = Mark.Color;
        Mark.Color = new Color32(c.R, c.G, c.B, (byte)(230f * (1f - t * t)));
    }
}
