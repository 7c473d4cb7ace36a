using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>A contact script with a missing reference: its hooks throw.</summary>
internal sealed class ThrowingContact : Script
{
    protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("no target");
    protected internal override void OnCollisionStay(Collision collision) => throw new InvalidOperationException("no target");
}
