using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Swings the diver's follow camera round the diver: a drag on the right of the screen, the arrow keys or the
/// right stick orbit it and raise or lower it; left alone while the diver swims, it drifts back behind the diver.
/// It never sinks into the sand.
/// </summary>
public sealed class DiverOrbit : Script
{
    private FollowCamera? follow;
    private float idle;

    public SceneObject? Diver;
    public string LookXAxis = "LookX";
    public string LookYAxis = "LookY";
    public string PadXAxis = "Joystick Look X";
    public string PadYAxis = "Joystick Look Y";
    /// <summary>Degrees of orbit per unit of look axis per frame.</summary>
    public float YawPerUnit = 2.4f;
    public float PadDegreesPerSecond = 140f;
    public float HeightPerUnit = 0.05f;
    public float MinHeight = -1.5f;
    public float MaxHeight = 5f;
    public float RecentreAfter = 1.5f;
    public float RecentreRate = 1.6f;
    public Func<float, float, float>? FloorHeight;

    protected override void Start() => follow = GetComponent<FollowCamera>();

    protected override void Update()
    {
        if (follow == null) return;
        VirtualInput sticks = Runtime.VirtualInput;
        float dt = Time.DeltaTime;
        float x = sticks.GetAxisRaw(LookXAxis) * YawPerUnit + Input.GetAxisRaw(PadXAxis) * PadDegreesPerSecond * dt;
        float y = sticks.GetAxisRaw(LookYAxis) * YawPerUnit + Input.GetAxisRaw(PadYAxis) * PadDegreesPerSecond * dt;
        if (x != 0f || y != 0f)
        {
            idle = 0f;
            follow.OrbitYaw = Euler.Wrap(follow.OrbitYaw + x);
            follow.Height = Math.Clamp(follow.Height - y * HeightPerUnit * 20f, MinHeight, MaxHeight);
        }
        else
        {
            idle += dt;
            if (idle > RecentreAfter) follow.OrbitYaw *= MathF.Exp(-RecentreRate * dt);
        }
        if (Diver != null && FloorHeight != null)
        {
            System.Numerics.Vector3 at = SceneObject.Position;
            float lowest = FloorHeight(at.X, at.Z) + 1f - Diver.Position.Y;
            if (follow.Height < lowest) follow.Height = lowest;
        }
    }
}
