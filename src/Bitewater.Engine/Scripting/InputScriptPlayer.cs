using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;
using Bitewater.Engine.Platform;
using Bitewater.Engine.Time;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Scripting;

/// <summary>
/// Plays an input script into the game: each frame it first reads the wrapped source (the window's
/// devices, or nothing), then performs every action whose time has come, in unscaled seconds since the
/// run began. A control that is not on screen is an error line in the log, never a crash.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    // Frames are 1/60 s of float time; this keeps "at 0.5 s" from waiting a frame for a rounding error.
    private const double TimeSlack = 1e-6;

    private readonly Runtime runtime;
    private readonly InputScript script;
    private readonly IInputSource? inner;
    private readonly Action<string> print;
    private readonly Action<string>? screenshot;
    private readonly Dictionary<string, IPointerHandler> held = new(StringComparer.Ordinal);
    private int next;

    /// <param name="runtime">The game the script drives.</param>
    /// <param name="script">The actions, sorted by time.</param>
    /// <param name="inner">Read first each frame; null when only the script gives input.</param>
    /// <param name="print">Where <c>texts</c> writes its lines; the game's log by default.</param>
    /// <param name="screenshot">Saves a picture of the screen to a file; null where nothing is drawn.</param>
    public InputScriptPlayer(Runtime runtime, InputScript script, IInputSource? inner = null,
        Action<string>? print = null, Action<string>? screenshot = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(script);
        this.runtime = runtime;
        this.script = script;
        this.inner = inner;
        this.print = print ?? runtime.Log.Write;
        this.screenshot = screenshot;
    }

    /// <summary>True once every action has been performed.</summary>
    public bool Finished => next >= script.Actions.Count;

    public void Poll(InputState state, GameTime time)
    {
        inner?.Poll(state, time);
        IReadOnlyList<ScriptAction> actions = script.Actions;
        while (next < actions.Count && actions[next].AtSeconds <= time.UnscaledTime + TimeSlack)
        {
            Perform(actions[next], state);
            next++;
        }
    }

    private void Perform(ScriptAction action, InputState state)
    {
        switch (action.Kind)
        {
            case ScriptActionKind.Click:
                if (FindHandler(action) is { } clicked)
                {
                    Press(clicked);
                    Lift(clicked);
                }
                break;
            case ScriptActionKind.Hold:
                if (FindHandler(action) is { } pressed)
                {
                    Press(pressed);
                    held[action.Target!.Text] = pressed;
                }
                break;
            case ScriptActionKind.Release:
                // The control held by this name lets go even if it has since been hidden.
                if (held.Remove(action.Target!.Text, out IPointerHandler? holding)) Lift(holding);
                else if (FindHandler(action) is { } released) Lift(released);
                break;
            case ScriptActionKind.Key:
                state.KeyEvent(action.Key, action.KeyDown);
                break;
            case ScriptActionKind.Touch:
                Touch(action, state);
                break;
            case ScriptActionKind.MouseMove:
                state.MouseMove(new Vector2(action.X, action.Y));
                break;
            case ScriptActionKind.MouseButton:
                state.MouseButtonEvent(action.Button, action.KeyDown);
                break;
            case ScriptActionKind.Wheel:
                state.WheelMove(action.X);
                break;
            case ScriptActionKind.Where:
                PrintWhere(action.ObjectName!);
                break;
            case ScriptActionKind.Texts:
                PrintTexts();
                break;
            case ScriptActionKind.Screenshot:
                if (screenshot != null) screenshot(action.File!);
                else runtime.Log.Write($"script: screenshot {ConsoleText.Escape(action.File)} needs the window (nothing is drawn headless)");
                break;
            case ScriptActionKind.Quit:
                runtime.Quit();
                break;
        }
    }

    private IPointerHandler? FindHandler(ScriptAction action)
    {
        string target = action.Target!.Text;
        Scene? scene = runtime.ActiveScene;
        Component? control = scene == null ? null : runtime.Ui.FindControl(scene, target);
        if (control is IPointerHandler handler) return handler;
        runtime.Log.Error($"script: no control '{ConsoleText.Escape(target)}'");
        return null;
    }

    private void Press(IPointerHandler handler) => CodePress.Down(runtime, handler);

    private void Lift(IPointerHandler handler) => CodePress.Up(runtime, handler);

    private static void Touch(ScriptAction action, InputState state)
    {
        var position = new Vector2(action.X, action.Y);
        switch (action.TouchPhase)
        {
            case ScriptTouchPhase.Down: state.FingerEvent(action.TouchId, true, position); break;
            case ScriptTouchPhase.Move: state.FingerMove(action.TouchId, position); break;
            default: state.FingerEvent(action.TouchId, false, position); break;
        }
    }

    // "where NAME: X Y Z YAW PITCH": world position in metres; the heading's yaw (clockwise from +Z seen from
    // above) and pitch (positive looking down, as the engine's Euler x) in degrees.
    private void PrintWhere(string name)
    {
        SceneObject? obj = runtime.ActiveScene?.Find(name);
        if (obj == null)
        {
            runtime.Log.Error($"script: no object '{ConsoleText.Escape(name)}'");
            return;
        }
        Vector3 at = obj.Position;
        Vector3 forward = obj.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z) * Euler.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Euler.Rad2Deg;
        print(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"where {ConsoleText.Escape(name)}: {at.X:0.00} {at.Y:0.00} {at.Z:0.00} {yaw:0.0} {pitch:0.0}"));
    }

    private void PrintTexts()
    {
        Scene? scene = runtime.ActiveScene;
        if (scene == null) return;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) PrintTexts(roots[i]);
    }

    private void PrintTexts(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is TextLabel label && label.IsLive)
                print($"text {obj.Name}: {label.Text.Replace("\r", "").Replace("\n", "\\n")}");
        }
        for (int i = 0; i < obj.ChildCount; i++) PrintTexts(obj.Children[i]);
    }
}
