/*
 * Pins how ClickTarget.Parse reads the target of a scripted click: trimmed text that may also be a
 * handler call with an argument, and a refusal of blank input.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Scripting;

public class ClickTargetTests
{
    /// <summary>
    /// A handler is an identifier directly followed by parentheses that close at the end. The space
    /// in "Play (free)", the leading digit in "2x(4)" and the open "Go(4" leave plain text. The
    /// argument starts after the first parenthesis, is trimmed, and becomes null when empty.
    /// </summary>
    [Theory]
    [InlineData("Play Now", "Play Now", null, null)]
    [InlineData("  GameController  ", "GameController", null, null)]
    [InlineData("ModeSelection_Btn(scuba)", "ModeSelection_Btn(scuba)", "ModeSelection_Btn", "scuba")]
    [InlineData("myBtnUpFunctions(4)", "myBtnUpFunctions(4)", "myBtnUpFunctions", "4")]
    [InlineData("_go( sharkHunting )", "_go( sharkHunting )", "_go", "sharkHunting")]
    [InlineData("PrivacyButton()", "PrivacyButton()", "PrivacyButton", null)]
    [InlineData("Wrap(a(b))", "Wrap(a(b))", "Wrap", "a(b)")]
    [InlineData("Play (free)", "Play (free)", null, null)]
    [InlineData("(4)", "(4)", null, null)]
    [InlineData("2x(4)", "2x(4)", null, null)]
    [InlineData("Go(4", "Go(4", null, null)]
    [InlineData("Level 1.2(x)", "Level 1.2(x)", null, null)]
    public void Tells_handlers_from_names_and_texts(string written, string text, string? method, string? argument)
    {
        var target = ClickTarget.Parse(written);

        Assert.Equal((text, method, argument, method is not null), (target.Text, target.MethodName, target.Argument, target.IsHandler));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_target_is_refused(string written)
    {
        Assert.Throws<ArgumentException>(() => ClickTarget.Parse(written));
    }
}
