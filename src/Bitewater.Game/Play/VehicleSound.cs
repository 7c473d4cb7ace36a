using Bitewater.Engine;

namespace Bitewater.Game.Play;

/// <summary>Raises the engine sound's pitch with the speed of the body it rides on; not clamped above full speed.</summary>
public sealed class VehicleSound : Script
{
    private float minPitch = 0.5f;
    private float maxPitch = 1.0f;
    private float maxSpeed = 8.0f;
    private float pitchModifier;
    private float currentSpeed;

    protected override void Update()
    {
        currentSpeed = SceneObject.GetComponentInParent<Rigidbody>()!.Velocity.Length();
        pitchModifier = maxPitch - minPitch;
        GetComponent<AudioSource>()!.Pitch = minPitch + currentSpeed / maxSpeed * pitchModifier;
    }
}
