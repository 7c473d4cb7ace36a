using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The bite's lunge, on the shark's model (the body that touches): a short burst along the heading through the
/// root's character controller, fast at first and easing off, so jaws snapped a body length short of prey or a
/// hungry shark still meet it. It stops the moment the jaws touch a target. It runs while the bite has the
/// steering frozen.
/// </summary>
public sealed class SharkLunge : Script
{
    /// <summary>How far the lunge carries the shark, in metres.</summary>
    public float Distance = 2.2f;
    public float Seconds = 0.3f;

    private float elapsed = float.PositiveInfinity;

    /// <summary>True while the lunge carries the shark.</summary>
    public bool IsLunging => elapsed < Seconds;

    public void Lunge() => elapsed = 0f;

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
        CharacterController? character = SceneObject.Parent?.GetComponent<CharacterController>();
        if (character == null) return;
        character.Move(SceneObject.Parent!.Forward * metres);
    }
}
