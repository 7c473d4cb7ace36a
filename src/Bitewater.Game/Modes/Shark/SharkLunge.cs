using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The bite's lunge, on the shark's model (the body that touches): a short burst along the heading through the
/// root's character controller, fast at first and easing off, so jaws snapped a body length short of prey or a
/// hungry shark still meet it; one near the jaws at another depth or a little off the heading draws the lunge to
/// it. It stops the moment the jaws touch a target. It runs while the bite has the
/// steering frozen.
/// </summary>
public sealed class SharkLunge : Script
{
    /// <summary>How far the lunge carries the shark, in metres.</summary>
    public float Distance = 2.2f;
    public float Seconds = 0.3f;

    /// <summary>Prey or a hungry shark this close to the jaws and this far off the heading draws the lunge to it (the
    /// shark cannot turn tighter than about 5 m, so prey beside it would otherwise be circled, never bitten),
    /// above or below as it is: a bite aimed near a quarry at another depth still meets it.</summary>
    public float AimReach = 5f;
    public float AimDegrees = 70f;

    private float elapsed = float.PositiveInfinity;
    private System.Numerics.Vector3 direction;
    private readonly List<SceneObject> targets = new();

    /// <summary>True while the lunge carries the shark.</summary>
    public bool IsLunging => elapsed < Seconds;

    /// <summary>Which way the lunge carries the shark (the heading, or toward the quarry it aims at).</summary>
    public System.Numerics.Vector3 Direction => direction;

    public void Lunge()
    {
        elapsed = 0f;
        SceneObject root = SceneObject.Parent ?? SceneObject;
        direction = root.Forward;
        SceneObject? aim = Quarry(root);
        if (aim == null) return;
        System.Numerics.Vector3 to = aim.Position - root.Position;
        if (to.LengthSquared() > 1e-6f) direction = System.Numerics.Vector3.Normalize(to);
    }

    // The nearest target ahead within reach, if any. Looked for once a bite, never per frame.
    private SceneObject? Quarry(SceneObject root)
    {
        targets.Clear();
        Scene.FindAllWithTag(Bitewater.Game.Flow.Tags.Targets, targets);
        SceneObject? best = null;
        float bestDistance = AimReach;
        float cosLimit = MathF.Cos(AimDegrees * Euler.Deg2Rad);
        System.Numerics.Vector3 forward = root.Forward;
        for (int i = 0; i < targets.Count; i++)
        {
            SceneObject t = targets[i];
            if (!t.ActiveInHierarchy) continue;
            System.Numerics.Vector3 to = t.Position - root.Position;
            float d = to.Length();
            if (d >= bestDistance || d < 1e-3f) continue;
            var flat = new System.Numerics.Vector3(to.X, 0f, to.Z);
            if (flat.LengthSquared() > 1e-6f && System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(flat), forward) < cosLimit) continue;
            best = t;
            bestDistance = d;
        }
        targets.Clear();
        return best;
    }

    protected override void Update()
    {
        if (elapsed >= Seconds) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float before = Eased(elapsed / Seconds);
        elapsed = MathF.Min(Seconds, elapsed + dt);
        float after = Eased(elapsed / Seconds);
        Vector3Move((after - before) * Distance);
    }

    // The jaws met what they went for: the snap ends there, so a fight is not lunged through.
    protected override void OnCollisionEnter(Collision collision) => StopAt(collision);

    protected override void OnCollisionStay(Collision collision) => StopAt(collision);

    private void StopAt(Collision collision)
    {
        if (collision.SceneObject.Tag == Bitewater.Game.Flow.Tags.Targets) elapsed = Seconds;
    }

    // Fast off the mark, easing into the snap: distance covered by t (0..1) of the lunge's time.
    private static float Eased(float t) => 1f - (1f - t) * (1f - t);

    private void Vector3Move(float metres)
    {
        SceneObject? root = SceneObject.Parent;
        CharacterController? character = root?.GetComponent<CharacterController>();
        if (character == null) return;
        character.Move(direction * metres);
        // The lunge never carries the shark out of the water.
        System.Numerics.Vector3 at = root!.Position;
        if (at.Y > PlayerScript.SurfaceHeight) root.Position = at with { Y = PlayerScript.SurfaceHeight };
    }
}
