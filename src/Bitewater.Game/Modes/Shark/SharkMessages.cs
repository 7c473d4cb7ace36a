namespace Bitewater.Game.Modes.Shark;

/// <summary>The messages the shark mode's level controller takes, each the name of the method that handles it.</summary>
public static class SharkMessages
{
    public const string HideAllControls = nameof(GameController_Basic.HideAllControls);
    public const string ResetAllControls = nameof(GameController_Basic.ResetAllControls);
    public const string LevelFailed = nameof(GameController_Basic.LevelFailed);
    public const string LevelCompleteMsg = nameof(GameController_Basic.LevelCompleteMsg);
    public const string InstantiateBlood = nameof(GameController_Basic.InstantiateBlood);
    public const string Bitten = nameof(GameController_Basic.Bitten);
    public const string TargetMet = nameof(GameController_Basic.TargetMet);
    /// <summary>A kill landed: the short hit-pause on the controller's object.</summary>
    public const string KillLanded = nameof(HitPause.KillLanded);
}
