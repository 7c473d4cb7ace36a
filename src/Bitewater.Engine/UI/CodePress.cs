using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.UI;

/// <summary>
/// Presses and lifts a control from code (an input script, the autopilot) through the same pointer calls a finger
/// makes, so a button shows pressed while held and clicks on release. A recorded run notes each press by the
/// control's object path, and a replay presses the same control again.
/// </summary>
public static class CodePress
{
    /// <summary>The finger number a press from code reports; controls do not read it.</summary>
    public const int Finger = 9;

    public static void Down(Runtime runtime, IPointerHandler control)
    {
        Note(runtime, InputEventKind.ControlDown, control);
        control.PointerDown(Finger, CenterOf(runtime, control));
    }

    public static void Up(Runtime runtime, IPointerHandler control)
    {
        Note(runtime, InputEventKind.ControlUp, control);
        control.PointerUp(Finger, CenterOf(runtime, control), inside: true);
    }

    /// <summary>Presses or lifts again the control a recording named; false when the scene has no such control.</summary>
    public static bool Replay(Runtime runtime, in InputEvent e)
    {
        SceneObject? obj = runtime.ActiveScene?.FindIncludingInactive(e.Path!);
        IPointerHandler? control = obj == null ? null : FirstHandler(obj);
        if (control == null) return false;
        if (e.Kind == InputEventKind.ControlDown) Down(runtime, control);
        else Up(runtime, control);
        return true;
    }

    private static IPointerHandler? FirstHandler(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler handler) return handler;
        return null;
    }

    private static void Note(Runtime runtime, InputEventKind kind, IPointerHandler control)
    {
        if (runtime.Input.Journal is { } journal && control is Component c)
            journal.Add(new InputEvent(kind, 0, kind == InputEventKind.ControlDown, default, c.SceneObject.Path));
    }

    private static Vector2 CenterOf(Runtime runtime, IPointerHandler control) =>
        control is Component c ? UiLayout.Bounds(c.SceneObject, runtime.CanvasSize).Center : Vector2.Zero;
}
