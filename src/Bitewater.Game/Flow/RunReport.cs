namespace Bitewater.Game.Flow;

/// <summary>
/// The figures of the level just played, kept in memory for the result screen: what play left behind when the
/// result screen loaded. Figures a mode does not have stay at -1. Nothing of it is saved.
/// </summary>
public sealed class RunReport
{
    /// <summary>True from the start of a level until a result screen has shown it.</summary>
    public bool Fresh;
    public string Mode = "";
    public int Level;
    /// <summary>Game seconds from the start of play to the level's end; pauses and held tutorials do not count.</summary>
    public float Seconds;
    public int Kills = -1;
    public int Target = -1;
    public int Shots = -1;
    public int Hits = -1;
    public int Rings = -1;
    public int RingsTotal = -1;
    /// <summary>Health lost over the run, as a share of a full bar.</summary>
    public float Damage;
    /// <summary>Why the level would be lost now, as the result screen says it ("Bitten").</summary>
    public string LossReason = "";

    public void Begin(string mode, int level)
    {
        Fresh = true;
        Mode = mode;
        Level = level;
        Seconds = 0f;
        Kills = Target = Shots = Hits = Rings = RingsTotal = -1;
        Damage = 0f;
        LossReason = "";
    }
}
