namespace Bitewater.Game.Flow;

/// <summary>The three modes of play as "Mode" stores them. What goes with each is in <see cref="ModeTable"/>.</summary>
public static class Modes
{
    public const string Hunt = "sharkHunting";
    public const string Scuba = "scuba";
    public const string Shark = "shark";
}
