/*
 * Checks the lookup from text to key that KeyNames.TryParse makes. Names and aliases match in any
 * letter case, and a single digit means the key of that digit.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("Space", Key.Space, 32)]
    [InlineData("apostrophe", Key.Apostrophe, 39)]
    [InlineData("ZERO", Key.Zero, 48)]
    [InlineData("Nine", Key.Nine, 57)]
    [InlineData("a", Key.A, 65)]
    [InlineData("Z", Key.Z, 90)]
    [InlineData("Grave", Key.Grave, 96)]
    [InlineData("escape", Key.Escape, 256)]
    [InlineData("Pause", Key.Pause, 284)]
    [InlineData("F1", Key.F1, 290)]
    [InlineData("f12", Key.F12, 301)]
    [InlineData("Kp0", Key.Kp0, 320)]
    [InlineData("KpEqual", Key.KpEqual, 336)]
    [InlineData("LeftShift", Key.LeftShift, 340)]
    [InlineData("KbMenu", Key.KbMenu, 348)]
    [InlineData("Ctrl", Key.LeftControl, 341)]
    [InlineData("shift", Key.LeftShift, 340)]
    [InlineData("ALT", Key.LeftAlt, 342)]
    [InlineData("Esc", Key.Escape, 256)]
    [InlineData("return", Key.Enter, 257)]
    [InlineData("0", Key.Zero, 48)]
    [InlineData("7", Key.Seven, 55)]
    public void Finds_keys_by_name_alias_or_digit_with_raylib_codes(string name, Key expected, int code)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
        // Compared with a literal number, because the enum member alone would still match if its
        // value were changed.
        Assert.Equal(code, (int)key);
    }

    /// <summary>
    /// A plain enum parse would accept "65" as a number, "Null" as a member and " Space" after
    /// trimming; all three must be refused, so text of two or more digits never becomes a key code.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Null")]
    [InlineData("65")]
    [InlineData("10")]
    [InlineData("Spacebar")]
    [InlineData(" Space")]
    public void Refuses_what_is_no_key(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out var key));
        // A refusal also sets the out value to Key.Null, so no leftover key reaches the caller.
        Assert.Equal(Key.Null, key);
    }
}
