using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game;

/// <summary>The monkey soak as this game needs it: the keys of every map, and the one press it must never make.</summary>
public static class GameSoak
{
    /// <summary>Every key a screen or a mode reads: the menus' shortcuts, the level numbers, and each mode's controls.</summary>
    public static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Space, Key.C, Key.V, Key.X, Key.F, Key.M, Key.R, Key.H, Key.Q, Key.E, Key.Z,
        Key.Tab, Key.Enter, Key.Escape, Key.Backspace, Key.LeftShift, Key.LeftControl, Key.F5,
        Key.Zero, Key.One, Key.Two, Key.Three, Key.Four, Key.Five, Key.Six, Key.Seven, Key.Eight, Key.Nine,
    ];

    /// <summary>Quitting ends the run: the monkey leaves the exit dialogue's Yes alone.</summary>
    public static readonly string[] AvoidedHandlers = [nameof(MainMenu.Exit_YesButton_OnClickListener)];

    public static Soak Create() => new(GameCatalogue.Create(), Keys, AvoidedHandlers, "Loading");
}
