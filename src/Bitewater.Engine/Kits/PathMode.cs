namespace Bitewater.Engine.Kits;

/// <summary>What a path follower does at the last point: stop there, go round again from the first, or turn back.</summary>
public enum PathMode { Once, Loop, PingPong }
