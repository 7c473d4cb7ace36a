using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>One action the player may rebind: its defaults, and the input-settings buttons that carry it.</summary>
public sealed record BindableAction(string Name, Key DefaultKey, GamepadButton DefaultPad, params string[] InputButtons);

/// <summary>
/// The actions of play a player may put on other keys and pad buttons, stored under keys of their own, and how a
/// binding reaches the game: the named buttons the scripts read, and every control marked with <see cref="BoundAction"/>.
/// </summary>
public static class ControlBindings
{
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string SwitchGun = "Switch gun";
    public const string Pause = "Pause";
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Sprint = "Sprint";
    public const string LookLeft = "Look left";
    public const string LookRight = "Look right";
    public const string LookUp = "Look up";
    public const string LookDown = "Look down";

    public static IReadOnlyList<BindableAction> Actions { get; } =
    [
        new(Fire, Key.RightControl, GamepadButton.RightTrigger),
        new(Zoom, Key.X, GamepadButton.LeftTrigger),
        new(SwitchGun, Key.Tab, GamepadButton.FaceUp),
        new(Pause, Key.Escape, GamepadButton.Start),
        new(Forward, Key.W, GamepadButton.None, "Forward"),
        new(Back, Key.S, GamepadButton.None, "Back"),
        new(Left, Key.A, GamepadButton.None, "Left"),
        new(Right, Key.D, GamepadButton.None, "Right"),
        new(Jump, Key.Space, GamepadButton.FaceDown, "Jump"),
        new(Crouch, Key.C, GamepadButton.FaceRight, "Crouch"),
        new(Sprint, Key.LeftShift, GamepadButton.LeftThumb, "Sprint"),
        new(LookLeft, Key.Left, GamepadButton.None),
        new(LookRight, Key.Right, GamepadButton.None),
        new(LookUp, Key.Up, GamepadButton.None),
        new(LookDown, Key.Down, GamepadButton.None),
    ];

    public static BindableAction Find(string name)
    {
        for (int i = 0; i < Actions.Count; i++) if (Actions[i].Name == name) return Actions[i];
        throw new ArgumentException($"no action named '{name}'", nameof(name));
    }

    public static Key KeyOf(SettingsStore store, BindableAction action) =>
        TryName(store.GetString(SavedKeys.KeyBindingPrefix + action.Name), out Key key) ? key : action.DefaultKey;

    public static GamepadButton PadOf(SettingsStore store, BindableAction action) =>
        TryName(store.GetString(SavedKeys.PadBindingPrefix + action.Name), out GamepadButton pad) ? pad : action.DefaultPad;

    // Only a defined name, exactly as saved: Enum.TryParse alone also takes "99999" or "-1", numbers no key has.
    private static bool TryName<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value) && value.ToString() == text;

    // A stored binding that names no key or button is put back to its default, said once (it is not stored again).
    private static void MendStored(Runtime runtime, BindableAction action)
    {
        SettingsStore store = runtime.Settings;
        string keyName = SavedKeys.KeyBindingPrefix + action.Name, padName = SavedKeys.PadBindingPrefix + action.Name;
        if (store.HasKey(keyName) && !TryName(store.GetString(keyName), out Key _))
        {
            runtime.Log.Error($"settings: {keyName} \"{store.GetString(keyName)}\" is no key: {action.Name} is on {action.DefaultKey} again");
            SetKey(store, action, action.DefaultKey);
        }
        if (store.HasKey(padName) && !TryName(store.GetString(padName), out GamepadButton _))
        {
            runtime.Log.Error($"settings: {padName} \"{store.GetString(padName)}\" is no pad button: {action.Name} is on {action.DefaultPad} again");
            SetPad(store, action, action.DefaultPad);
        }
    }

    public static Key KeyOf(SettingsStore store, string action) => KeyOf(store, Find(action));
    public static GamepadButton PadOf(SettingsStore store, string action) => PadOf(store, Find(action));

    public static void SetKey(SettingsStore store, BindableAction action, Key key) =>
        store.SetString(SavedKeys.KeyBindingPrefix + action.Name, key.ToString());

    public static void SetPad(SettingsStore store, BindableAction action, GamepadButton pad) =>
        store.SetString(SavedKeys.PadBindingPrefix + action.Name, pad.ToString());

    /// <summary>Back to the defaults: the stored bindings are set to them.</summary>
    public static void Reset(SettingsStore store)
    {
        foreach (BindableAction action in Actions)
        {
            SetKey(store, action, action.DefaultKey);
            SetPad(store, action, action.DefaultPad);
        }
    }

    /// <summary>True when another action has the same key (or the same pad button, when <paramref name="pad"/>).</summary>
    public static bool Conflicts(SettingsStore store, BindableAction action, bool pad)
    {
        foreach (BindableAction other in Actions)
        {
            if (ReferenceEquals(other, action)) continue;
            if (pad ? PadOf(store, action) != GamepadButton.None && PadOf(store, other) == PadOf(store, action)
                    : KeyOf(store, other) == KeyOf(store, action))
                return true;
        }
        return false;
    }

    /// <summary>The other action that already has this key, or null when it is free for <paramref name="action"/>.</summary>
    public static BindableAction? KeyTakenBy(SettingsStore store, BindableAction action, Key key)
    {
        foreach (BindableAction other in Actions)
            if (!ReferenceEquals(other, action) && KeyOf(store, other) == key) return other;
        return null;
    }

    /// <summary>The other action that already has this pad button, or null when it is free for <paramref name="action"/>.</summary>
    public static BindableAction? PadTakenBy(SettingsStore store, BindableAction action, GamepadButton pad)
    {
        if (pad == GamepadButton.None) return null;
        foreach (BindableAction other in Actions)
            if (!ReferenceEquals(other, action) && PadOf(store, other) == pad) return other;
        return null;
    }

    /// <summary>What the mouse does in play; its buttons are fixed and shown beside the keys.</summary>
    public const string MouseLine = "Mouse: left button Fire  ·  right button Zoom  ·  wheel Switch gun  ·  move to look or steer";

    /// <summary>The name a key is shown by on caps and in the settings.</summary>
    public static string CapOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.RightControl => "RCtrl",
        Key.LeftControl => "Ctrl",
        Key.LeftShift => "Shift",
        Key.RightShift => "RShift",
        Key.LeftAlt => "Alt",
        Key.Null => "-",
        _ => key.ToString(),
    };

    /// <summary>The stored bindings, to the named buttons the scripts read and to the controls of the scene up now.</summary>
    public static void Apply(Runtime runtime)
    {
        SettingsStore store = runtime.Settings;
        InputSettings input = runtime.Input.Settings;
        foreach (BindableAction action in Actions)
        {
            MendStored(runtime, action);
            foreach (string button in action.InputButtons)
            {
                InputButton? old = input.FindButton(button);
                if (old != null) input.Replace(old with { Keys = [KeyOf(store, action)], Gamepad = PadOf(store, action) });
            }
        }
        if (runtime.ActiveScene is not { } scene) return;
        var marked = new List<BoundAction>();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(marked, includeInactive: true);
        foreach (BoundAction bound in marked) bound.Refresh();
    }
}
