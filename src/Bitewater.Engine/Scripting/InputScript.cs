/*
 * Turns the text of an input script into a list of actions ordered by time. Parse cuts the text
 * into lines and drops comments, and ParseLine takes the time and the action name off the front of
 * what is left, then hands the rest to the method for that action. A bad line is reported through
 * ScriptLine.Fault, so the exception carries the source name and line number, and no partial
 * script is returned. The sort at the end matters to InputScriptPlayer, which walks the list with
 * one index and stops at the first action that is not yet due.
 */
using System.Globalization;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.Scripting;

/// <summary>
/// A timed list of input actions that drives a run without a player, one action a line:
/// <c>SECONDS ACTION ARGS</c>. "#" starts a comment; blank lines are skipped. Lines may come in any
/// order; actions are kept sorted by time, and actions at the same time keep the order of their lines.
/// </summary>
public sealed class InputScript
{
    private InputScript(string sourceName, IReadOnlyList<ScriptAction> actions)
    {
        SourceName = sourceName;
        Actions = actions;
    }

    public string SourceName { get; }

    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>Reads a whole script; the first bad line throws <see cref="InputScriptException"/>.</summary>
    public static InputScript Parse(string text, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(sourceName);
        var actions = new List<ScriptAction>();
        // Splitting on the line feed alone leaves a carriage return on lines from Windows files;
        // the Trim below removes it.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // The cut is made at the first "#" wherever it stands, so "1 click Slot #2" aims at
            // "Slot". A target, object or file name therefore cannot contain that character.
            var comment = line.IndexOf('#');
            if (comment >= 0)
            {
                line = line[..comment];
            }

            line = line.Trim();
            if (line.Length > 0)
            {
                // The number counts blank and comment lines too, so it matches what a text editor
                // shows.
                actions.Add(ParseLine(line, new ScriptLine(sourceName, i + 1)));
            }
        }

        // OrderBy is a stable sort: same-time actions keep their line order.
        return new InputScript(sourceName, actions.OrderBy(a => a.AtSeconds).ToArray());
    }

    /// <summary>
    /// For "1.5 Click Play Now" the two NextWord calls take "1.5" and "Click" and leave "Play Now"
    /// in line. The rest stays in one piece because targets, object names and file names may
    /// contain spaces; actions with separate arguments split it themselves.
    /// </summary>
    private static ScriptAction ParseLine(string line, ScriptLine at)
    {
        var timeText = NextWord(ref line);
        var seconds = ParseTime(timeText, at);
        var actionName = NextWord(ref line);
        if (actionName.Length == 0)
        {
            throw at.Fault("missing action");
        }

        // Action names match in any case, while the unknown-action message quotes the word as it
        // was typed.
        var action = actionName.ToLowerInvariant();
        return action switch
        {
            "click" => TargetAction(ScriptActionKind.Click, seconds, action, line, at),
            "hold" => TargetAction(ScriptActionKind.Hold, seconds, action, line, at),
            "release" => TargetAction(ScriptActionKind.Release, seconds, action, line, at),
            "key" => KeyAction(seconds, line, at),
            "touch" => TouchAction(seconds, line, at),
            "mouse" => MouseAction(seconds, line, at),
            "wheel" => WheelAction(seconds, line, at),
            "where" => new ScriptAction
            {
                AtSeconds = seconds,
                Kind = ScriptActionKind.Where,
                Line = at.Line,
                ObjectName = RequireRest(action, "object", line, at),
            },
            "texts" => BareAction(ScriptActionKind.Texts, seconds, action, line, at),
            "quit" => BareAction(ScriptActionKind.Quit, seconds, action, line, at),
            "screenshot" => new ScriptAction
            {
                AtSeconds = seconds,
                Kind = ScriptActionKind.Screenshot,
                Line = at.Line,
                File = RequireRest(action, "file", line, at),
            },
            _ => throw at.Fault($"unknown action '{actionName}'"),
        };
    }

    private static double ParseTime(string text, ScriptLine at)
    {
        // The number styles refuse exponents and thousands separators, so "1e3" and "1,5" are bad
        // times. "NaN" and "Infinity" can still parse under them, which is why the finite check
        // follows.
        if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds))
        {
            throw at.Fault($"bad time '{text}'");
        }

        // "-0" parses to negative zero, which is not below 0, so the sign is looked for in the
        // text as well.
        if (seconds < 0 || text.StartsWith('-'))
        {
            throw at.Fault($"negative time '{text}'");
        }

        return seconds;
    }

    /// <summary>
    /// RequireRest runs before ClickTarget.Parse, which throws a plain ArgumentException on empty
    /// text; a missing target is thus reported with its line number.
    /// </summary>
    private static ScriptAction TargetAction(ScriptActionKind kind, double seconds, string action, string rest, ScriptLine at)
    {
        return new ScriptAction
        {
            AtSeconds = seconds,
            Kind = kind,
            Line = at.Line,
            Target = ClickTarget.Parse(RequireRest(action, "target", rest, at)),
        };
    }

    /// <summary>
    /// Extra words are refused rather than ignored, so "5 quit now" is an error.
    /// </summary>
    private static ScriptAction BareAction(ScriptActionKind kind, double seconds, string action, string rest, ScriptLine at)
    {
        if (rest.Length > 0)
        {
            throw at.Fault($"extra arguments for '{action}': '{rest}'");
        }

        return new ScriptAction { AtSeconds = seconds, Kind = kind, Line = at.Line };
    }

    private static ScriptAction KeyAction(double seconds, string rest, ScriptLine at)
    {
        var args = Words(rest, 2, "key NAME down|up", at);
        if (!KeyNames.TryParse(args[0], out var key))
        {
            throw at.Fault($"unknown key '{args[0]}'");
        }

        var down = args[1].ToLowerInvariant() switch
        {
            "down" => true,
            "up" => false,
            _ => throw at.Fault($"bad key direction '{args[1]}' (down or up)"),
        };
        return new ScriptAction { AtSeconds = seconds, Kind = ScriptActionKind.Key, Line = at.Line, Key = key, KeyDown = down };
    }

    private static ScriptAction TouchAction(double seconds, string rest, ScriptLine at)
    {
        var args = Words(rest, 4, "touch ID down|move|up X Y", at);
        // NumberStyles.None takes digits only, so "-1" and "+1" already fail to parse and just the
        // upper bound is left to test.
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > 9)
        {
            throw at.Fault($"bad touch id '{args[0]}' (0 to 9)");
        }

        var phase = args[1].ToLowerInvariant() switch
        {
            "down" => ScriptTouchPhase.Down,
            "move" => ScriptTouchPhase.Move,
            "up" => ScriptTouchPhase.Up,
            _ => throw at.Fault($"bad touch phase '{args[1]}' (down, move or up)"),
        };
        return new ScriptAction
        {
            AtSeconds = seconds,
            Kind = ScriptActionKind.Touch,
            Line = at.Line,
            TouchId = id,
            TouchPhase = phase,
            X = ParseCoordinate(args[2], "x", at),
            Y = ParseCoordinate(args[3], "y", at),
        };
    }

    // "mouse move DX DY" (pixels, x right and y down) or "mouse down|up left|right".
    private static ScriptAction MouseAction(double seconds, string rest, ScriptLine at)
    {
        // The two mouse forms differ in length, so the verb is read first and Words then checks
        // the count for that form. A bare "mouse" gives an empty verb and falls through to the
        // last throw.
        var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words.Length > 0 ? words[0].ToLowerInvariant() : "";
        if (verb == "move")
        {
            // The verb is counted among the three words, so the numbers start at index 1.
            var args = Words(rest, 3, "mouse move DX DY", at);
            return new ScriptAction
            {
                AtSeconds = seconds,
                Kind = ScriptActionKind.MouseMove,
                Line = at.Line,
                X = ParseCoordinate(args[1], "dx", at),
                Y = ParseCoordinate(args[2], "dy", at),
            };
        }

        if (verb is "down" or "up")
        {
            var args = Words(rest, 2, "mouse down|up left|right", at);
            var button = args[1].ToLowerInvariant() switch
            {
                "left" => MouseButton.Left,
                "right" => MouseButton.Right,
                _ => throw at.Fault($"bad mouse button '{args[1]}' (left or right)"),
            };
            return new ScriptAction
            {
                AtSeconds = seconds,
                Kind = ScriptActionKind.MouseButton,
                Line = at.Line,
                Button = button,
                KeyDown = verb == "down",
            };
        }

        throw at.Fault(words.Length == 0 ? "missing arguments: mouse move DX DY, or mouse down|up left|right" : $"bad mouse action '{words[0]}' (move, down or up)");
    }

    /// <summary>
    /// The step count travels in X, which the player passes to WheelMove; negative and fractional
    /// numbers are accepted.
    /// </summary>
    private static ScriptAction WheelAction(double seconds, string rest, ScriptLine at)
    {
        var args = Words(rest, 1, "wheel N", at);
        return new ScriptAction { AtSeconds = seconds, Kind = ScriptActionKind.Wheel, Line = at.Line, X = ParseCoordinate(args[0], "the wheel", at) };
    }

    private static float ParseCoordinate(string text, string axis, ScriptLine at)
    {
        // Unlike times, coordinates may have an exponent: "1e2" is 100. No range is checked here
        // beyond the value being finite.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw at.Fault($"bad number '{text}' for {axis}");
        }

        return value;
    }

    private static string RequireRest(string action, string what, string rest, ScriptLine at)
    {
        if (rest.Length == 0)
        {
            throw at.Fault($"missing {what} for '{action}'");
        }

        return rest;
    }

    /// <summary>
    /// Demands exactly count words, and form is the usage text shown when there are too few or too
    /// many.
    /// </summary>
    private static string[] Words(string rest, int count, string form, ScriptLine at)
    {
        // A null separator splits at white space, and dropping empty entries makes a run of spaces
        // or tabs count as one gap.
        var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < count)
        {
            throw at.Fault($"missing arguments: {form}");
        }

        if (words.Length > count)
        {
            throw at.Fault($"extra arguments: {form}");
        }

        return words;
    }

    // Takes the first whitespace-separated word off a trimmed line and leaves the trimmed rest.
    private static string NextWord(ref string line)
    {
        // On an empty line the loop does not run and both the word and the rest are empty, which
        // is how ParseLine notices a missing action after "3".
        var end = 0;
        while (end < line.Length && !char.IsWhiteSpace(line[end]))
        {
            end++;
        }

        var word = line[..end];
        line = line[end..].TrimStart();
        return word;
    }

    private readonly record struct ScriptLine(string SourceName, int Line)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write "throw at.Fault(...)"
        /// as an arm of a switch expression.
        /// </summary>
        public InputScriptException Fault(string fault) => new(SourceName, Line, fault);
    }
}
