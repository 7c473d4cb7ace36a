namespace Bitewater.Engine.Physics;

/// <summary>One contact or trigger event of a physics step, told to both sides when the step's events are delivered.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, ContactPair Pair);
