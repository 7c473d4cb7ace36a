using Bitewater.Game.Hunt;
using Bitewater.Game.Shark;

namespace Bitewater.Game.Flow;

/// <summary>
/// The named messages scripts send each other. Each is the name of the method that handles it, so a rename of the
/// handler renames the message and a misspelt message does not compile.
/// </summary>
public static class Messages
{
    /// <summary>A kill to count: dying alligators, caught prey, attacked boats, killed hostile sharks.</summary>
    public const string Killed_Status = nameof(LevelManager.Killed_Status);
    /// <summary>The hunter is eaten.</summary>
    public const string GameOver = nameof(LevelManager.GameOver);
    /// <summary>A closing message to show; its argument is the text.</summary>
    public const string MessageDisplayDilaogue = nameof(GameController.MessageDisplayDilaogue);
    /// <summary>A scuba point with a successor was reached.</summary>
    public const string NextObjective_Message_Display = nameof(GameController.NextObjective_Message_Display);
    /// <summary>The last scuba point was reached.</summary>
    public const string LevelCompleted = nameof(GameController.LevelCompleted);
    /// <summary>A weapon hit an alligator.</summary>
    public const string DecreaseHealth = nameof(Object_Movement_Basic.DecreaseHealth);

    // The shark mode's controller messages.
    public const string HideAllControls = nameof(GameController_Basic.HideAllControls);
    public const string ResetAllControls = nameof(GameController_Basic.ResetAllControls);
    public const string LevelFailed = nameof(GameController_Basic.LevelFailed);
    public const string LevelCompleteMsg = nameof(GameController_Basic.LevelCompleteMsg);
    public const string InstantiateBlood = nameof(GameController_Basic.InstantiateBlood);
}
