using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>The death view: when shown it settles beside where the diver was taken and circles slowly, looking at the blood in the water.</summary>
public sealed class DiverDeathView : Script
{
    private Vector3 centre;
    private float angle;

    public SceneObject? Diver;
    public SceneObject? Eye;
    public SceneObject? Blood;
    public float Radius = 4.5f;
    public float DegreesPerSecond = 14f;

    protected override void OnEnable()
    {
        if (Diver == null) return;
        centre = Diver.Position;
        angle = Diver.EulerAngles.Y + 150f;
        if (Blood != null) Blood.Position = centre;
        Place();
    }

    protected override void Update()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (Eye == null) return;
        float rad = angle * Euler.Deg2Rad;
        Eye.Position = centre + new Vector3(MathF.Sin(rad) * Radius, 1.2f, MathF.Cos(rad) * Radius);
        Eye.LookAt(centre);
    }
}
