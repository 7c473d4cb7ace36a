using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Input;

namespace Bitewater.Engine.UI;

/// <summary>A press-and-hold control: it calls its bindings with true on press and false on release.</summary>
public sealed class HoldButton : Component, IPointerHandler, IRemapsCopiedReferences
{
    private List<UiBinding> bindings = new();
    private int holders;

    public Key Shortcut = Key.Null;
    public GamepadButton PadShortcut = GamepadButton.None;
    public string? KeyHint;

    public bool IsHeld => holders > 0;
    public IReadOnlyList<UiBinding> Bindings => bindings;

    public HoldButton OnHold(Script target, string method)
    {
        bindings.Add(new UiBinding(target, method));
        return this;
    }

    public HoldButton WithShortcut(Key key, string hint, GamepadButton pad = GamepadButton.None)
    {
        Shortcut = key;
        KeyHint = hint;
        PadShortcut = pad;
        return this;
    }

    /// <summary>One more finger or key holds it; the first calls true.</summary>
    public void Press()
    {
        holders++;
        if (holders == 1) Call(true);
    }

    /// <summary>One holder lets go; the last calls false.</summary>
    public void Release()
    {
        if (holders == 0) return;
        holders--;
        if (holders == 0) Call(false);
    }

    private void Call(bool value)
    {
        for (int i = 0; i < bindings.Count; i++) bindings[i].Invoke(value);
    }

    void IPointerHandler.PointerDown(int finger, Vector2 position) => Press();
    void IPointerHandler.PointerDrag(int finger, Vector2 position) { }
    void IPointerHandler.PointerUp(int finger, Vector2 position, bool inside) => Release();

    internal override void OnLiveChanged(bool live)
    {
        // A control hidden while held lets go, so its flag never sticks.
        if (!live && holders > 0)
        {
            holders = 0;
            if (SceneObject.Scene is { TearingDown: false }) Call(false);
        }
    }

    // Its bindings are remapped to the copy's scripts as it is copied; a copy holding one is made anew each time.
    internal override bool CanResetForReuse(Component template) => false;

    internal override void ResetForCopy()
    {
        holders = 0;
        bindings = new List<UiBinding>(bindings);
    }

    void IRemapsCopiedReferences.RemapCopiedReferences(Func<Component, Component> map)
    {
        for (int i = 0; i < bindings.Count; i++) bindings[i] = bindings[i].Remapped(map);
    }
}
