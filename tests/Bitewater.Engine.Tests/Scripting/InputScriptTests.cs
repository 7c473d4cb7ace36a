/*
 * Pins the script language that InputScript.Parse reads, by giving it text and comparing the
 * actions or the exception that come back. Good lines are checked as whole actions, then the order
 * of the result, then a script with nothing in it, and a table of bad lines fixes the exact
 * wording of the faults. No input is played and no file is read: the second argument is a label
 * that turns up in error messages. Changing a keyword, a field or a message in the parser means
 * changing the matching row here.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Scripting;

public class InputScriptTests
{
    [Fact]
    public void Reads_every_action_with_its_arguments()
    {
        const string text = """
            # the menu to the hunt
            0      click Play Now
            0.5    click ModeSelection_Btn(scuba)   # a bound handler
            1      hold  Fire
            1.25   release Fire
            2      key ctrl down
            2.5    KEY Esc up
            3      touch 3 move -12.5 7e2
            4      texts
            4.5    screenshot shots/menu one.png
            5      quit
            6      mouse move 12 -3.5
            6.5    mouse down right
            7      Mouse UP Left
            7.5    wheel -2
            8      where Scuba_Player/Diver
            """;

        var actions = InputScript.Parse(text, "demo.txt").Actions;

        // Whole actions are compared by value, so a field not named in a row must keep its
        // default. Numbers are parsed, not copied: "7e2" arrives as 700. A wheel turn is carried
        // in X, and targets and file names keep their inner spaces, as in "Play Now".
        Assert.Equal(
            [
                new ScriptAction { AtSeconds = 0, Kind = ScriptActionKind.Click, Line = 2, Target = ClickTarget.Parse("Play Now") },
                new ScriptAction { AtSeconds = 0.5, Kind = ScriptActionKind.Click, Line = 3, Target = ClickTarget.Parse("ModeSelection_Btn(scuba)") },
                new ScriptAction { AtSeconds = 1, Kind = ScriptActionKind.Hold, Line = 4, Target = ClickTarget.Parse("Fire") },
                new ScriptAction { AtSeconds = 1.25, Kind = ScriptActionKind.Release, Line = 5, Target = ClickTarget.Parse("Fire") },
                new ScriptAction { AtSeconds = 2, Kind = ScriptActionKind.Key, Line = 6, Key = Key.LeftControl, KeyDown = true },
                new ScriptAction { AtSeconds = 2.5, Kind = ScriptActionKind.Key, Line = 7, Key = Key.Escape, KeyDown = false },
                new ScriptAction { AtSeconds = 3, Kind = ScriptActionKind.Touch, Line = 8, TouchId = 3, TouchPhase = ScriptTouchPhase.Move, X = -12.5f, Y = 700f },
                new ScriptAction { AtSeconds = 4, Kind = ScriptActionKind.Texts, Line = 9 },
                new ScriptAction { AtSeconds = 4.5, Kind = ScriptActionKind.Screenshot, Line = 10, File = "shots/menu one.png" },
                new ScriptAction { AtSeconds = 5, Kind = ScriptActionKind.Quit, Line = 11 },
                new ScriptAction { AtSeconds = 6, Kind = ScriptActionKind.MouseMove, Line = 12, X = 12f, Y = -3.5f },
                new ScriptAction { AtSeconds = 6.5, Kind = ScriptActionKind.MouseButton, Line = 13, Button = MouseButton.Right, KeyDown = true },
                new ScriptAction { AtSeconds = 7, Kind = ScriptActionKind.MouseButton, Line = 14, Button = MouseButton.Left, KeyDown = false },
                new ScriptAction { AtSeconds = 7.5, Kind = ScriptActionKind.Wheel, Line = 15, X = -2f },
                new ScriptAction { AtSeconds = 8, Kind = ScriptActionKind.Where, Line = 16, ObjectName = "Scuba_Player/Diver" },
            ],
            actions);
    }

    [Fact]
    public void Sorts_by_time_and_keeps_line_order_within_a_time()
    {
        // Lines are out of time order, end in CRLF, and include a blank line and a comment. A
        // carriage return left on a line would spoil the target names compared below.
        const string text = "2 click C\r\n1 click A\r\n\r\n   # nothing\r\n2 click D\r\n1 click B\r\n0 quit\r\n";

        var actions = InputScript.Parse(text, "s.txt").Actions;

        // The quit action has no target, so it reads as "" and comes first at time 0.
        Assert.Equal(
            ["", "A", "B", "C", "D"],
            actions.Select(a => a.Target?.Text ?? ""));
        Assert.Equal([7, 2, 6, 1, 5], actions.Select(a => a.Line));
    }

    [Fact]
    public void An_empty_script_has_no_actions()
    {
        Assert.Empty(InputScript.Parse("\n# only a comment\n\n", "e.txt").Actions);
    }

    /// <summary>
    /// Several rows hold text that an ordinary .NET parse would let through: NaN and Infinity are
    /// valid floating-point text, "-0" is not less than zero, Enum.TryParse takes "32" as a number,
    /// and 1e39 fits a double but overflows a float to infinity. The parser has to turn these down
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("0 clik Play", "unknown action 'clik'")]
    [InlineData("1.5", "missing action")]
    [InlineData("abc click Play", "bad time 'abc'")]
    [InlineData("1,5 click Play", "bad time '1,5'")]
    [InlineData("NaN quit", "bad time 'NaN'")]
    [InlineData("-1 quit", "negative time '-1'")]
    [InlineData("-0 quit", "negative time '-0'")]
    [InlineData("0 click", "missing target for 'click'")]
    [InlineData("0 hold   # no target", "missing target for 'hold'")]
    [InlineData("0 release", "missing target for 'release'")]
    [InlineData("0 screenshot", "missing file for 'screenshot'")]
    [InlineData("0 quit now", "extra arguments for 'quit': 'now'")]
    [InlineData("0 texts all", "extra arguments for 'texts': 'all'")]
    [InlineData("0 key Space", "missing arguments: key NAME down|up")]
    [InlineData("0 key Space down now", "extra arguments: key NAME down|up")]
    [InlineData("0 key Spacebar down", "unknown key 'Spacebar'")]
    [InlineData("0 key 32 down", "unknown key '32'")]
    [InlineData("0 key Null down", "unknown key 'Null'")]
    [InlineData("0 key Space pressed", "bad key direction 'pressed' (down or up)")]
    [InlineData("0 touch 0 down 1", "missing arguments: touch ID down|move|up X Y")]
    [InlineData("0 touch 0 down 1 2 3", "extra arguments: touch ID down|move|up X Y")]
    [InlineData("0 touch 10 down 1 2", "bad touch id '10' (0 to 9)")]
    [InlineData("0 touch -1 down 1 2", "bad touch id '-1' (0 to 9)")]
    [InlineData("0 touch a down 1 2", "bad touch id 'a' (0 to 9)")]
    [InlineData("0 touch 0 drag 1 2", "bad touch phase 'drag' (down, move or up)")]
    [InlineData("0 touch 0 down x 2", "bad number 'x' for x")]
    [InlineData("0 touch 0 down 1 Infinity", "bad number 'Infinity' for y")]
    [InlineData("0 touch 0 down 1 1e39", "bad number '1e39' for y")]
    [InlineData("0 mouse", "missing arguments: mouse move DX DY, or mouse down|up left|right")]
    [InlineData("0 mouse drag 1 2", "bad mouse action 'drag' (move, down or up)")]
    [InlineData("0 mouse move 1", "missing arguments: mouse move DX DY")]
    [InlineData("0 mouse move 1 x", "bad number 'x' for dy")]
    [InlineData("0 mouse down middle", "bad mouse button 'middle' (left or right)")]
    [InlineData("0 mouse up left now", "extra arguments: mouse down|up left|right")]
    [InlineData("0 wheel", "missing arguments: wheel N")]
    [InlineData("0 wheel NaN", "bad number 'NaN' for the wheel")]
    [InlineData("0 where", "missing object for 'where'")]
    public void A_bad_line_names_file_line_and_fault(string badLine, string fault)
    {
        var text = "# start\n0 texts\n" + badLine + "\n0 quit\n";

        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "demo.txt"));

        Assert.Equal($"demo.txt:3: {fault}", e.Message);
        // The same three parts are exposed separately, so a caller need not take the message
        // apart.
        Assert.Equal(("demo.txt", 3, fault), (e.SourceName, e.Line, e.Fault));
    }
}
