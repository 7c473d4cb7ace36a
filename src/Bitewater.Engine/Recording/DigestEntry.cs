namespace Bitewater.Engine.Recording;

/// <summary>One object or saved key of a state digest: what it is, and a hash of its state.</summary>
public readonly record struct DigestEntry(ulong Id, ulong State);
