using Bitewater.Engine;

namespace Bitewater.Game.Ui;

/// <summary>A label that names the keyboard's keys, or the pad's buttons once the pad was used last.</summary>
public sealed class DeviceText : Script
{
    public string Keyboard = "";
    public string Pad = "";
    private TextLabel? label;

    protected override void Awake() => label = GetComponent<TextLabel>();

    protected override void Update()
    {
        if (label == null) return;
        // Both texts are made at build: switching assigns one, it builds nothing.
        label.Text = Runtime.Input.LastDevice == InputDevice.Gamepad ? Pad : Keyboard;
    }
}
