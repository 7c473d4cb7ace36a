using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>Walks its character controller by a velocity every frame, pressed down at a fall speed, as a player script does.</summary>
internal sealed class Walker : Script
{
    public Vector3 Velocity;
    public float FallSpeed = 9.81f;

    protected internal override void Update() =>
        GetComponent<CharacterController>()!.Move((Velocity - new Vector3(0f, FallSpeed, 0f)) * Time.DeltaTime);
}
