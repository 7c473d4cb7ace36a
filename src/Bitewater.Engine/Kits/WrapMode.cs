namespace Bitewater.Engine.Kits;

/// <summary>What a clip does at its end: stop (holding its last pose), start over, run back, or hold its last pose and play on.</summary>
public enum WrapMode { Once, Loop, PingPong, ClampForever }
