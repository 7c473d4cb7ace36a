using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// Moves its object along a designer path at a steady speed in game time, turning to face the way it goes.
/// The path is a list of world points, or of scene objects whose positions are read as it goes. The game
/// pauses it (a shark stopping to bite) and resumes it from where it stood.
/// </summary>
public sealed class PathMover : Script
{
    private int target;
    private int step = 1;

    public Vector3[] Waypoints = Array.Empty<Vector3>();
    /// <summary>When set, these objects' positions are the path instead of <see cref="Waypoints"/>.</summary>
    public SceneObject[]? Points;
    /// <summary>World units per second.</summary>
    public float Speed = 3f;
    public PathMode Mode = PathMode.Loop;
    public bool FaceTravel = true;
    /// <summary>Degrees per second the heading may turn; 0 faces the new way at once.</summary>
    public float TurnRate;
    /// <summary>Starts on the first point; otherwise it first travels from where it stands to the first point.</summary>
    public bool StartAtFirstPoint = true;

    public bool IsPaused { get; private set; }
    /// <summary>A once-through path has reached its last point.</summary>
    public bool IsFinished { get; private set; }
    /// <summary>The index of the point it is heading for.</summary>
    public int TargetIndex => target;
    public int PointCount => Points?.Length ?? Waypoints.Length;

    public void Pause() => IsPaused = true;
    public void Resume() => IsPaused = false;

    /// <summary>Turns back: heads for the point it last passed and goes round the path the other way.</summary>
    public void Reverse()
    {
        int count = PointCount;
        if (count < 2 || Mode == PathMode.Once) return;
        step = -step;
        target = Mode == PathMode.Loop ? ((target + step) % count + count) % count : Math.Clamp(target + step, 0, count - 1);
    }

    public Vector3 PointAt(int index) => Points != null ? Points[index].Position : Waypoints[index];

    protected internal override void Start()
    {
        target = 0;
        step = 1;
        if (!StartAtFirstPoint || PointCount == 0) return;
        SceneObject.Position = PointAt(0);
        if (PointCount > 1) target = 1;
        if (FaceTravel && PointCount > 1) Face(PointAt(1) - PointAt(0), 0f);
    }

    protected internal override void Update()
    {
        int count = PointCount;
        if (IsPaused || IsFinished || count == 0) return;
        float dt = Time.DeltaTime;
        float left = Speed * dt;
        if (left <= 0f) return;
        Vector3 position = SceneObject.Position;
        Vector3 heading = Vector3.Zero;
        // Each pass reaches at most one point; a long step carries on to the next.
        for (int pass = 0; pass <= count && left > 0f; pass++)
        {
            Vector3 toPoint = PointAt(target) - position;
            float distance = toPoint.Length();
            if (distance > 1e-6f) heading = toPoint / distance;
            if (distance > left)
            {
                position += heading * left;
                break;
            }
            position = PointAt(target);
            left -= distance;
            if (!NextPoint(count)) break;
        }
        SceneObject.Position = position;
        if (FaceTravel && heading != Vector3.Zero) Face(heading, dt);
    }

    private bool NextPoint(int count)
    {
        if (count == 1)
        {
            IsFinished = Mode == PathMode.Once;
            return false;
        }
        switch (Mode)
        {
            case PathMode.Once:
                if (target == count - 1) { IsFinished = true; return false; }
                target++;
                return true;
            case PathMode.Loop:
                target = ((target + step) % count + count) % count;
                return true;
            default:
                if (target + step < 0 || target + step >= count) step = -step;
                target += step;
                return true;
        }
    }

    private void Face(Vector3 direction, float dt)
    {
        Quaternion wanted = Euler.LookRotation(direction, Vector3.UnitY);
        if (TurnRate <= 0f || dt <= 0f)
        {
            SceneObject.Rotation = wanted;
            return;
        }
        Quaternion now = SceneObject.Rotation;
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(now, wanted)));
        float angle = 2f * MathF.Acos(dot) * Euler.Rad2Deg;
        float maxTurn = TurnRate * dt;
        SceneObject.Rotation = angle <= maxTurn ? wanted : Quaternion.Slerp(now, wanted, maxTurn / angle);
    }
}
