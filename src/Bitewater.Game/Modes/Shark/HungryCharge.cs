using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// A hungry shark that notices the player's shark near it leaves its patrol and comes at it, so a fight is met
/// head on instead of chased round a ring the player's wider turn can never close; once touching, the fight takes
/// over. When the contact ends it swims on along its patrol, as the fight leaves it, and comes again only once the
/// player has been away and comes near anew; a player who gets well away loses it too.
/// </summary>
public sealed class HungryCharge : Script
{
    /// <summary>Closer than this across the sea (metres) the hungry shark comes at the player, from as deep as
    /// <see cref="ChargeDepth"/> below or above it: a player swimming over its patrol is noticed too.</summary>
    public float ChargeDistance = 10f;
    public float ChargeDepth = 5f;
    /// <summary>Farther than this it gives up and goes back to its patrol.</summary>
    public float GiveUpDistance = 15f;
    /// <summary>From its middle to the middle of the player's jaws: touching them, it comes no closer.</summary>
    public float TouchDistance = 1.2f;
    /// <summary>From its middle to the player's middle: at its flank or tail it stops there too, never shoving the
    /// player along (the player's bite swings the jaws round onto it).</summary>
    public float BodyDistance = 1.4f;
    public float Speed = 3f;
    public float TurnRate = 140f;

    private PathMover? mover;
    private SceneObject? player;
    private bool charging;
    // False after a contact ends, until the player has been farther than the charge distance.
    private bool armed = true;

    /// <summary>True while it has left its patrol for the player.</summary>
    public bool IsCharging => charging;

    protected override void Start()
    {
        mover = GetComponent<PathMover>();
        player = Scene.FindWithTag(Tags.SharkPlayer);
    }

    protected override void Update()
    {
        if (player == null || mover == null || SceneObject.Tag != Tags.Targets) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        // It makes for the jaws, whichever side it comes from, so it meets the body that fights.
        SphereCollider? jaws = player.GetComponent<SphereCollider>();
        Vector3 at = jaws != null ? player.TransformPoint(jaws.Center) : player.Position;
        Vector3 to = at - SceneObject.Position;
        float distance = to.Length();
        float across = new Vector2(to.X, to.Z).Length();
        bool near = across < ChargeDistance && MathF.Abs(to.Y) < ChargeDepth;
        if (!armed && !near) armed = true;
        if (!charging && armed && near) charging = true;
        else if (charging && distance > GiveUpDistance)
        {
            charging = false;
            mover.Resume();
            return;
        }
        if (!charging) return;
        // The fight lets go of the path when the contact ends; the charge keeps it.
        mover.Pause();
        if (distance <= TouchDistance || distance < 1e-4f
            || Vector3.Distance(player.Position, SceneObject.Position) <= BodyDistance) return;
        Vector3 heading = to / distance;
        Face(heading, dt);
        Vector3 next = SceneObject.Position + SceneObject.Forward * MathF.Min(Speed * dt, distance - TouchDistance);
        // Never out of the water.
        SceneObject.Position = next with { Y = MathF.Min(next.Y, PlayerScript.SurfaceHeight - 0.3f) };
    }

    // The fight has let go: the patrol goes on.
    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Tag != Tags.SharkPlayer || !charging) return;
        charging = false;
        armed = false;
    }

    private void Face(Vector3 direction, float dt)
    {
        Quaternion wanted = Euler.LookRotation(direction, Vector3.UnitY);
        Quaternion now = SceneObject.Rotation;
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(now, wanted)));
        float angle = 2f * MathF.Acos(dot) * Euler.Rad2Deg;
        float maxTurn = TurnRate * dt;
        SceneObject.Rotation = angle <= maxTurn ? wanted : Quaternion.Slerp(now, wanted, maxTurn / angle);
    }
}
