namespace Bitewater.Engine.Input;

/// <summary>A named button of the input settings: any of its keys, or a gamepad button.</summary>
public sealed record InputButton(string Name, Key[] Keys, GamepadButton Gamepad = GamepadButton.None);

/// <summary>A named axis: a key pair and an optional gamepad axis, smoothed at a sensitivity and gravity in units per second.</summary>
public sealed record InputAxis(string Name, Key[] NegativeKeys, Key[] PositiveKeys, GamepadAxis? Gamepad = null,
    bool InvertGamepad = false, float DeadZone = 0.19f, float Sensitivity = 3f, float Gravity = 3f);

/// <summary>The table of named buttons and axes, as the game's scripts read them.</summary>
public sealed class InputSettings
{
    private readonly List<InputButton> buttons = new();
    private readonly List<InputAxis> axes = new();

    public IReadOnlyList<InputButton> Buttons => buttons;
    public IReadOnlyList<InputAxis> Axes => axes;

    public InputSettings Add(InputButton button) { buttons.Add(button); return this; }
    public InputSettings Add(InputAxis axis) { axes.Add(axis); return this; }

    /// <summary>Puts a button in the place of the one of the same name (a player's rebinding).</summary>
    public void Replace(InputButton button)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].Name == button.Name) { buttons[i] = button; return; }
        buttons.Add(button);
    }

    public InputButton? FindButton(string name)
    {
        for (int i = 0; i < buttons.Count; i++) if (buttons[i].Name == name) return buttons[i];
        return null;
    }

    public int IndexOfAxis(string name)
    {
        for (int i = 0; i < axes.Count; i++) if (axes[i].Name == name) return i;
        return -1;
    }

    /// <summary>The desktop layout: WASD and the arrows, space, shift, the usual shooter keys, and a gamepad.</summary>
    public static InputSettings CreateDefault() => new InputSettings()
        .Add(new InputAxis("Horizontal", new[] { Key.A, Key.Left }, new[] { Key.D, Key.Right }, GamepadAxis.LeftX))
        .Add(new InputAxis("Vertical", new[] { Key.S, Key.Down }, new[] { Key.W, Key.Up }, GamepadAxis.LeftY, InvertGamepad: true))
        .Add(new InputAxis("Joystick Look X", Array.Empty<Key>(), Array.Empty<Key>(), GamepadAxis.RightX, DeadZone: 0f))
        .Add(new InputAxis("Joystick Look Y", Array.Empty<Key>(), Array.Empty<Key>(), GamepadAxis.RightY, InvertGamepad: true, DeadZone: 0f))
        .Add(new InputAxis("Xbox Dpad X", Array.Empty<Key>(), Array.Empty<Key>(), GamepadAxis.DpadX, DeadZone: 0f))
        .Add(new InputAxis("Xbox Dpad Y", Array.Empty<Key>(), Array.Empty<Key>(), GamepadAxis.DpadY, DeadZone: 0f))
        .Add(new InputButton("Left", new[] { Key.A }))
        .Add(new InputButton("Right", new[] { Key.D }))
        .Add(new InputButton("Forward", new[] { Key.W }))
        .Add(new InputButton("Back", new[] { Key.S }))
        .Add(new InputButton("Jump", new[] { Key.Space }, GamepadButton.FaceDown))
        .Add(new InputButton("Crouch", new[] { Key.C, Key.LeftControl }, GamepadButton.FaceRight))
        .Add(new InputButton("Prone", new[] { Key.Z }))
        .Add(new InputButton("Sprint", new[] { Key.LeftShift }, GamepadButton.LeftThumb))
        .Add(new InputButton("Reload", new[] { Key.R }, GamepadButton.FaceLeft))
        .Add(new InputButton("Fire Mode", new[] { Key.B }))
        .Add(new InputButton("Lean Left", new[] { Key.Q }))
        .Add(new InputButton("Lean Right", new[] { Key.E }))
        .Add(new InputButton("Use", new[] { Key.F }))
        .Add(new InputButton("Throw Grenade", new[] { Key.G }))
        .Add(new InputButton("Toggle Deadzone Aiming", Array.Empty<Key>()))
        .Add(new InputButton("Melee Attack", new[] { Key.V }))
        .Add(new InputButton("Toggle Flashlight", new[] { Key.L }))
        .Add(new InputButton("Holster Weapon", new[] { Key.H }))
        .Add(new InputButton("Drop Weapon", Array.Empty<Key>()))
        .Add(new InputButton("Bullet Time", new[] { Key.T }));
}
