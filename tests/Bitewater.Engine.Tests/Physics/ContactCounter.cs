/*
 * Every hook raises the same number, so the total tells how many calls arrived but not of which
 * kind; CrowdedScene puts one on each jumbled object, though not on its floor.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>Counts contact and trigger hooks without allocating.</summary>
internal sealed class ContactCounter : Script
{
    public int Hooks;

    protected internal override void OnCollisionEnter(Collision collision) => Hooks++;
    protected internal override void OnCollisionStay(Collision collision) => Hooks++;
    protected internal override void OnCollisionExit(Collision collision) => Hooks++;
    protected internal override void OnTriggerEnter(Collider other) => Hooks++;
    protected internal override void OnTriggerExit(Collider other) => Hooks++;
}
