namespace Bitewater.Engine;

internal enum ContactEventKind : byte { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerExit }
