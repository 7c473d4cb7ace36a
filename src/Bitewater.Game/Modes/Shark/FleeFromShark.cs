using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Makes prey feel the shark: within <see cref="AlarmDistance"/> it swims faster, and when its way leads toward
/// the shark it turns back along its path (at most once every <see cref="TurnPause"/> s). A caught prey stops caring.
/// </summary>
public sealed class FleeFromShark : Script
{
    private PathMover? mover;
    private SceneObject? shark;
    private float calmSpeed;
    private double nextTurn;

    public float AlarmDistance = 9f;
    public float FleeSpeedFactor = 1.9f;
    public float TurnPause = 2.5f;
    public float PaceSpread = 0.15f;

    public bool IsAlarmed { get; private set; }

    protected override void Start()
    {
        mover = GetComponent<PathMover>();
        // No two prey keep quite the same pace, and the run's seed decides who is quick today.
        mover!.Speed *= Runtime.Random.Range(1f - PaceSpread, 1f + PaceSpread);
        calmSpeed = mover.Speed;
        shark = Scene.FindWithTag(Tags.SharkPlayer);
    }

    protected override void Update()
    {
        if (shark == null || mover == null || SceneObject.Tag != Tags.Targets) return;
        Vector3 away = SceneObject.Position - shark.Position;
        away.Y = 0f;
        IsAlarmed = away.LengthSquared() < AlarmDistance * AlarmDistance;
        mover.Speed = IsAlarmed ? calmSpeed * FleeSpeedFactor : calmSpeed;
        if (!IsAlarmed || Time.Time < nextTurn) return;
        Vector3 heading = SceneObject.Forward;
        heading.Y = 0f;
        // Heading toward the shark: turn round.
        if (Vector3.Dot(heading, away) < 0f)
        {
            mover.Reverse();
            nextTurn = Time.Time + TurnPause;
        }
    }
}
