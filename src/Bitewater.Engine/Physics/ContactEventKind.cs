/*
 * Names the event kinds; triggers only enter and exit, without a stay.
 */
namespace Bitewater.Engine.Physics;

internal enum ContactEventKind : byte { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerExit }
