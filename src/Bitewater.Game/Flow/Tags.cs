namespace Bitewater.Game.Flow;

/// <summary>The tags the scripts of every mode read and write.</summary>
public static class Tags
{
    /// <summary>The hunter's or the diver's body.</summary>
    public const string Player = "Player";
    /// <summary>A water volume: its height is the water level.</summary>
    public const string Water = "Water";
    /// <summary>A live alligator.</summary>
    public const string Flesh = "Flesh";
    /// <summary>A dead alligator.</summary>
    public const string CrocoDeath = "crocoDeath";
    /// <summary>Sharks that bite the diver.</summary>
    public const string Sharks = "sharks";
    /// <summary>The player shark's body.</summary>
    public const string SharkPlayer = "sharkPlayer";
    /// <summary>Prey, boats and hostile sharks not yet caught.</summary>
    public const string Targets = "targets";
    /// <summary>What hurts the player shark.</summary>
    public const string AttackingAnimals = "attackingAnimals";
    /// <summary>Given to whatever has been caught or killed, so that it is ignored.</summary>
    public const string Untagged = "Untagged";
}
