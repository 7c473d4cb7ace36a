namespace Bitewater.Game.Modes.Shark;

/// <summary>The prey's animation parameters: swimming, or standing in the shallows.</summary>
public static class PreyAnimation
{
    public const string Swim = "swim";
    public const string OnGround = "OnGround";
}
