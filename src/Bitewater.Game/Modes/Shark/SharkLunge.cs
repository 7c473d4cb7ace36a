using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The bite's lunge, on the shark's model (the body that touches): a short burst along the heading through the
/// root's character controller, fast at first and easing off, so jaws snapped a body length short of prey or a
/// hungry shark still meet it; one near the shark at another depth, beside it or even a little behind its flank
/// draws the lunge to it: the shark whips round onto it and lunges as far as it lies. It stops the moment the jaws
/// touch a target. It runs while the bite has the steering frozen.
/// </summary>
public sealed class SharkLunge : Script
{
    /// <summary>How far the lunge carries the shark, in metres.</summary>
    public float Distance = 2.2f;
    public float Seconds = 0.3f;

    /// <summary>Prey or a hungry shark this close and this far off the heading draws the lunge to it (the shark
    /// cannot turn tighter than about 5 m, so prey or a hungry shark beside it would otherwise be circled, never
    /// bitten; one at its tail is met by a whip round), above or below as it is: a bite aimed near a quarry at
    /// another depth still meets it.</summary>
    public float AimReach = 6.5f;
    public float AimDegrees = 180f;
    /// <summary>Seconds the shark takes to swing its head onto the quarry, at the start of the lunge.</summary>
    public float SwingSeconds = 0.12f;

    private float elapsed = float.PositiveInfinity;
    private System.Numerics.Vector3 direction;
    private float reach;
    private float swingDegrees;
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
        reach = Distance;
        swingDegrees = 0f;
        SceneObject? aim = Quarry(root);
        if (aim == null) return;
        System.Numerics.Vector3 to = aim.Position - root.Position;
        if (to.LengthSquared() <= 1e-6f) return;
        direction = System.Numerics.Vector3.Normalize(to);
        // Far enough to meet it: the lunge ends at the touch.
        reach = MathF.Max(Distance, to.Length());
        swingDegrees = Bearing(root, to);
    }

    /// <summary>Degrees from the shark's heading to a direction across the sea, right positive.</summary>
    private static float Bearing(SceneObject root, System.Numerics.Vector3 to)
    {
        System.Numerics.Vector3 forward = root.Forward, right = root.Right;
        return MathF.Atan2(to.X * right.X + to.Z * right.Z, to.X * forward.X + to.Z * forward.Z) * Euler.Rad2Deg;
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
        float swungBefore = MathF.Min(1f, elapsed / SwingSeconds);
        elapsed = MathF.Min(Seconds, elapsed + dt);
        float after = Eased(elapsed / Seconds);
        Swing((MathF.Min(1f, elapsed / SwingSeconds) - swungBefore) * swingDegrees);
        Vector3Move((after - before) * reach);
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

    // The head comes round onto the quarry, so the jaws lead the lunge.
    private void Swing(float degrees)
    {
        if (degrees == 0f) return;
        SceneObject root = SceneObject.Parent ?? SceneObject;
        root.Rotate(new System.Numerics.Vector3(0f, degrees, 0f));
    }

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
