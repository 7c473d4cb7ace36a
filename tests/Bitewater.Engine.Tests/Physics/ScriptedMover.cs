using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>Moves its object by a fixed velocity in every per-frame hook, the way game scripts move kinematic bodies.</summary>
internal sealed class ScriptedMover : Script
{
    public Vector3 Velocity;

    protected internal override void Update() => SceneObject.Position += Velocity * Time.DeltaTime;
}
