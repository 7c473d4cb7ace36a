namespace Bitewater.Engine.Physics;

/// <summary>Two colliders of a physics step by their place in the step's list, the lower first.</summary>
internal readonly record struct IndexPair(int First, int Second);
