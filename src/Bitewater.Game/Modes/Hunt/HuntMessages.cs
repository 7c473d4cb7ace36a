namespace Bitewater.Game.Modes.Hunt;

/// <summary>The hunt's own named messages, each the name of the method that handles it.</summary>
public static class HuntMessages
{
    /// <summary>The hunter is eaten.</summary>
    public const string GameOver = nameof(LevelManager.GameOver);
    /// <summary>A weapon hit an alligator.</summary>
    public const string DecreaseHealth = nameof(Object_Movement_Basic.DecreaseHealth);
}
