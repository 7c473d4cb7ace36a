using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// Marks a control as answering to a rebindable action: a button's key and pad button, or a stick's or look pad's
/// keys for its four directions. It takes the player's bindings as it first shows and when they change.
/// </summary>
public sealed class BoundAction : Script
{
    /// <summary>The action of a button; unused on a stick or a look pad.</summary>
    public string Action = "";

    protected override void Awake() => Refresh();

    public void Refresh()
    {
        SettingsStore store = SceneObject.Scene!.Runtime.Settings;
        foreach (Component c in SceneObject.Components)
        {
            switch (c)
            {
                case Button button when Action.Length > 0:
                    button.WithShortcut(ControlBindings.KeyOf(store, Action), ControlBindings.CapOf(ControlBindings.KeyOf(store, Action)), ControlBindings.PadOf(store, Action));
                    break;
                case HoldButton hold when Action.Length > 0:
                    hold.WithShortcut(ControlBindings.KeyOf(store, Action), ControlBindings.CapOf(ControlBindings.KeyOf(store, Action)), ControlBindings.PadOf(store, Action));
                    break;
                case LookPad pad:
                    pad.LeftKeys = [ControlBindings.KeyOf(store, ControlBindings.LookLeft)];
                    pad.RightKeys = [ControlBindings.KeyOf(store, ControlBindings.LookRight)];
                    pad.UpKeys = [ControlBindings.KeyOf(store, ControlBindings.LookUp)];
                    pad.DownKeys = [ControlBindings.KeyOf(store, ControlBindings.LookDown)];
                    break;
                case VirtualJoystick stick:
                    stick.LeftKeys = [ControlBindings.KeyOf(store, ControlBindings.Left)];
                    stick.RightKeys = [ControlBindings.KeyOf(store, ControlBindings.Right)];
                    stick.UpKeys = [ControlBindings.KeyOf(store, ControlBindings.Forward)];
                    stick.DownKeys = [ControlBindings.KeyOf(store, ControlBindings.Back)];
                    stick.KeyHint = ControlBindings.CapOf(stick.UpKeys[0]) + " " + ControlBindings.CapOf(stick.LeftKeys[0]) + " "
                        + ControlBindings.CapOf(stick.DownKeys[0]) + " " + ControlBindings.CapOf(stick.RightKeys[0]);
                    break;
            }
        }
    }
}
