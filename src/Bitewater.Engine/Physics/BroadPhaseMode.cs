namespace Bitewater.Engine.Physics;

/// <summary>How candidate pairs are found: every pair (the reference), a sweep along one axis, or the sweep once colliders are many.</summary>
internal enum BroadPhaseMode { Auto, BruteForce, SweepAndPrune }
