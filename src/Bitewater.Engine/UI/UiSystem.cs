using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.UI;

/// <summary>
/// Routes fingers and keys to the UI: a finger that lands on a control is that control's until it lifts;
/// controls with a shortcut answer to their key and gamepad button. Runs right after input is read.
/// </summary>
public sealed class UiSystem : IRuntimeSystem
{
    private const int MaxFingers = 10;
    private readonly Runtime runtime;
    private readonly IPointerHandler?[] captured = new IPointerHandler?[MaxFingers];
    private readonly SceneObject?[] capturedObject = new SceneObject?[MaxFingers];
    private readonly List<SceneObject> hitOrder = new();
    // Parallel to hitOrder: true for a touch control (or a child of one) while the touch controls are hidden.
    private readonly List<bool> hiddenOrder = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<HoldButton> keyHeld = new();
    private readonly List<Key> keysServed = new();
    private readonly List<GamepadButton> padsServed = new();

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether the touch controls are drawn and take touches now.</summary>
    public TouchControls TouchControls { get; } = new();

    /// <summary>The last control clicked, for logs and tests.</summary>
    public string? LastClicked { get; private set; }

    internal void NoteClick(Button button) => LastClicked = button.SceneObject.Name;

    void IRuntimeSystem.AfterInput(Scene? scene)
    {
        if (scene != null) Process(scene);
    }

    void IRuntimeSystem.SceneChanging(Scene? old) => Reset();

    internal void Process(Scene scene)
    {
        InputState input = runtime.Input;
        // Before the fingers are routed: the touch that reveals the controls lands on them.
        TouchControls.Update(input, runtime.Time.UnscaledDeltaTime);
        for (int i = 0; i < input.TouchCount; i++)
        {
            Touch t = input.GetTouch(i);
            if (t.BeganThisFrame) BeginPointer(scene, t.FingerId, t.Position);
            IPointerHandler? handler = captured[t.FingerId];
            if (handler == null) continue;
            if (t.Phase == TouchPhase.Ended) EndPointer(t.FingerId, t.Position);
            else if (t.Phase == TouchPhase.Moved) handler.PointerDrag(t.FingerId, t.Position);
        }
        ProcessShortcuts(scene, input);
    }

    /// <summary>The topmost live element under a point that takes touches, or null.</summary>
    public SceneObject? HitTest(Scene scene, Vector2 point)
    {
        BuildHitOrder(scene);
        for (int i = hitOrder.Count - 1; i >= 0; i--)
        {
            SceneObject obj = hitOrder[i];
            if (hiddenOrder[i] || !TakesTouches(obj)) continue;
            if (UiLayout.Bounds(obj, runtime.CanvasSize).Contains(point)) return obj;
        }
        return null;
    }

    private void BeginPointer(Scene scene, int finger, Vector2 position)
    {
        SceneObject? hit = HitTest(scene, position);
        if (hit == null) return;
        IPointerHandler? handler = PointerHandlerOf(hit);
        if (handler == null) return;
        captured[finger] = handler;
        capturedObject[finger] = hit;
        handler.PointerDown(finger, position);
    }

    private void EndPointer(int finger, Vector2 position)
    {
        IPointerHandler? handler = captured[finger];
        SceneObject? obj = capturedObject[finger];
        captured[finger] = null;
        capturedObject[finger] = null;
        if (handler == null || obj == null) return;
        bool inside = obj.ActiveInHierarchy && UiLayout.Bounds(obj, runtime.CanvasSize).Contains(position);
        handler.PointerUp(finger, position, inside);
    }

    private void ProcessShortcuts(Scene scene, InputState input)
    {
        for (int i = keyHeld.Count - 1; i >= 0; i--)
        {
            HoldButton hold = keyHeld[i];
            bool still = hold.IsLive && (hold.Shortcut != Key.Null && input.GetKey(hold.Shortcut)
                || hold.PadShortcut != GamepadButton.None && input.GetGamepadButton(hold.PadShortcut));
            if (still) continue;
            keyHeld.RemoveAt(i);
            hold.Release();
        }
        keysServed.Clear();
        padsServed.Clear();
        BuildHitOrder(scene);
        for (int i = hitOrder.Count - 1; i >= 0; i--)
        {
            SceneObject obj = hitOrder[i];
            ReadOnlyItems<Component> components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Button button && button.IsLive && button.Interactable
                    && TakeShortcut(input, button.Shortcut, button.PadShortcut))
                {
                    button.Click();
                }
                else if (components[c] is HoldButton hold && hold.IsLive && !keyHeld.Contains(hold)
                    && TakeShortcut(input, hold.Shortcut, hold.PadShortcut))
                {
                    keyHeld.Add(hold);
                    hold.Press();
                }
            }
            // A dialogue's dimmer takes the keys too: nothing beneath it answers while it is up.
            if (IsModal(obj)) break;
        }
    }

    private static bool IsModal(SceneObject obj)
    {
        ReadOnlyItems<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Image { Modal: true } image && image.IsLive) return true;
        return false;
    }

    /// <summary>Whether the control's key or pad button went down this frame and no control above took it:
    /// one press serves the topmost control with that key, while other keys of the same frame still reach theirs.</summary>
    private bool TakeShortcut(InputState input, Key key, GamepadButton pad)
    {
        bool byKey = key != Key.Null && input.GetKeyDown(key) && !keysServed.Contains(key);
        bool byPad = pad != GamepadButton.None && input.GetGamepadButtonDown(pad) && !padsServed.Contains(pad);
        if (byKey) keysServed.Add(key);
        if (byPad) padsServed.Add(pad);
        return byKey || byPad;
    }

    /// <summary>Live UI objects in draw order: canvases by sort order, each depth-first.</summary>
    public IReadOnlyList<SceneObject> DrawOrder(Scene scene)
    {
        BuildHitOrder(scene);
        return hitOrder;
    }

    /// <summary>Whether the element at this place of the last <see cref="DrawOrder"/> is a hidden touch control.</summary>
    public bool IsHiddenAt(int drawIndex) => hiddenOrder[drawIndex];

    private void BuildHitOrder(Scene scene)
    {
        hitOrder.Clear();
        hiddenOrder.Clear();
        canvases.Clear();
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) CollectCanvases(roots[i]);
        // Insertion sort keeps equal sort orders in scene order and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        bool touchHidden = !TouchControls.Shown;
        for (int i = 0; i < canvases.Count; i++) CollectUi(canvases[i].SceneObject, false, touchHidden);
    }

    private void CollectCanvases(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        Canvas? canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas.IsLive) { canvases.Add(canvas); return; }
        for (int i = 0; i < obj.ChildCount; i++) CollectCanvases(obj.Children[i]);
    }

    private void CollectUi(SceneObject obj, bool hidden, bool touchHidden)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        hidden |= touchHidden && obj.GetComponent<TouchOnly>() != null;
        hitOrder.Add(obj);
        hiddenOrder.Add(hidden);
        for (int i = 0; i < obj.ChildCount; i++) CollectUi(obj.Children[i], hidden, touchHidden);
    }

    private static bool TakesTouches(SceneObject obj)
    {
        ReadOnlyItems<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsLive) continue;
            if (c is IPointerHandler) return true;
            if (c is Image image && image.BlocksTouches) return true;
        }
        return false;
    }

    private static IPointerHandler? PointerHandlerOf(SceneObject obj)
    {
        ReadOnlyItems<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler handler && components[i].IsLive) return handler;
        return null;
    }

    // ---- Scripted clicks -------------------------------------------------------------------

    /// <summary>Finds a live control by its object name, its label text, or its bound handler ("Method" or "Method(arg)").</summary>
    public Component? FindControl(Scene scene, string target)
    {
        BuildHitOrder(scene);
        Component? byName = null, byLabel = null, byHandler = null;
        for (int i = hitOrder.Count - 1; i >= 0; i--)
        {
            SceneObject obj = hitOrder[i];
            Component? control = ControlOf(obj);
            if (control == null) continue;
            if (obj.Name == target) byName ??= control;
            TextLabel? label = obj.GetComponentInChildren<TextLabel>();
            if (label != null && label.Text.Replace('\n', ' ') == target) byLabel ??= control;
            if (HandlerMatches(control, target)) byHandler ??= control;
        }
        return byName ?? byHandler ?? byLabel;
    }

    /// <summary>Every live control, for listing what a script can click.</summary>
    public void ListControls(Scene scene, List<Component> results)
    {
        BuildHitOrder(scene);
        foreach (SceneObject obj in hitOrder)
        {
            Component? control = ControlOf(obj);
            if (control != null) results.Add(control);
        }
    }

    private static Component? ControlOf(SceneObject obj)
    {
        foreach (Component c in obj.Components)
            if ((c is Button || c is HoldButton) && c.IsLive) return c;
        return null;
    }

    private static bool HandlerMatches(Component control, string target)
    {
        IReadOnlyList<UiBinding> bindings = control is Button b ? b.Bindings : ((HoldButton)control).Bindings;
        // Indexed, not foreach: an interface's enumerator is boxed, and pilots look controls up every frame.
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].Handler == target || bindings[i].QualifiedHandler == target) return true;
        return false;
    }

    internal void Reset()
    {
        Array.Clear(captured);
        Array.Clear(capturedObject);
        keyHeld.Clear();
    }
}
