namespace Bitewater.Game.Hunt;

/// <summary>The tags the hunt reads: the hunter, live alligators and dead ones.</summary>
public static class HuntTags
{
    public const string Player = "Player";
    public const string Flesh = "Flesh";
    public const string CrocoDeath = "crocoDeath";
}
