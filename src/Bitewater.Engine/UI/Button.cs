using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.UI;

/// <summary>A button: a press and release over it calls its bindings in order. It also answers to a key and a gamepad button.</summary>
public sealed class Button : Component, IPointerHandler, IRemapsCopiedReferences
{
    private List<UiBinding> onClick = new();

    public bool Interactable = true;
    public Key Shortcut = Key.Null;
    public GamepadButton PadShortcut = GamepadButton.None;
    /// <summary>The key name shown on the button for desktop players, e.g. "Esc".</summary>
    public string? KeyHint;
    /// <summary>Seconds after its scene is built before the button answers, so a press meant for the screen before is not taken.</summary>
    public float ArmDelay;

    public bool IsPressed { get; private set; }
    public IReadOnlyList<UiBinding> Bindings => onClick;

    public Button OnClick(Script target, string method, string? argument = null)
    {
        onClick.Add(new UiBinding(target, method, argument));
        return this;
    }

    public Button OnClick(Action action, string description)
    {
        onClick.Add(new UiBinding(action, description));
        return this;
    }

    public Button WithShortcut(Key key, string hint, GamepadButton pad = GamepadButton.None)
    {
        Shortcut = key;
        KeyHint = hint;
        PadShortcut = pad;
        return this;
    }

    public void Click()
    {
        if (!Interactable || Runtime.Time.UnscaledTime < SceneObject.Scene!.LoadedAt + ArmDelay) return;
        Runtime.Ui.NoteClick(this);
        // A binding may load a scene or hide this button; the rest still run, as one press calls them all.
        for (int i = 0; i < onClick.Count; i++) onClick[i].Invoke();
    }

    void IPointerHandler.PointerDown(int finger, Vector2 position) => IsPressed = Interactable;

    void IPointerHandler.PointerDrag(int finger, Vector2 position) { }

    void IPointerHandler.PointerUp(int finger, Vector2 position, bool inside)
    {
        bool wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && inside) Click();
    }

    internal override void OnLiveChanged(bool live)
    {
        if (!live) IsPressed = false;
    }

    // Its bindings are remapped to the copy's scripts as it is copied; a copy holding one is made anew each time.
    internal override bool CanResetForReuse(Component template) => false;

    internal override void ResetForCopy()
    {
        IsPressed = false;
        onClick = new List<UiBinding>(onClick);
    }

    void IRemapsCopiedReferences.RemapCopiedReferences(Func<Component, Component> map)
    {
        for (int i = 0; i < onClick.Count; i++) onClick[i] = onClick[i].Remapped(map);
    }
}
