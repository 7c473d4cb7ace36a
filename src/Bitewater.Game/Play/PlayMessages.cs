namespace Bitewater.Game.Play;

/// <summary>
/// The named messages of the play scenes that more than one mode sends or receives. Each names the method that
/// handles it, so a misspelt message does not compile.
/// </summary>
public static class PlayMessages
{
    /// <summary>A closing message to show; its argument is the text. Both level controllers take it from the clock.</summary>
    public const string MessageDisplayDilaogue = nameof(GameController.MessageDisplayDilaogue);
    /// <summary>A dive point with a successor was reached.</summary>
    public const string NextObjective_Message_Display = nameof(GameController.NextObjective_Message_Display);
    /// <summary>The last dive point was reached.</summary>
    public const string LevelCompleted = nameof(GameController.LevelCompleted);
    /// <summary>
    /// A kill to count: dying alligators, caught prey, attacked boats, killed hostile sharks. The hunt's and the
    /// shark mode's level managers each handle it under this name.
    /// </summary>
    public const string Killed_Status = "Killed_Status";
}
