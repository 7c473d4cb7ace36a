using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Gives a kinematic body moved by a script (a boat on its path) the velocity of its motion, so whatever reads the
/// body's speed (the engine's pitch) hears it move. Written after the frame's movement, from the change in position.
/// </summary>
public sealed class BodyVelocity : Script
{
    private Rigidbody? body;
    private Vector3 last;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        last = SceneObject.Position;
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        Vector3 now = SceneObject.Position;
        if (dt > 0f && body != null) body.Velocity = (now - last) / dt;
        last = now;
    }
}
