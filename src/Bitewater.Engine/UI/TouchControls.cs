using Bitewater.Engine.Input;

namespace Bitewater.Engine.UI;

/// <summary>
/// Whether the touch controls are shown. In <see cref="TouchControlsMode.Auto"/> they start hidden (a desktop),
/// show from the first real touch (the mouse is finger 0 and does not count) and hide again once the keyboard,
/// mouse or pad is used with no touch for <see cref="HideAfterSeconds"/>.
/// </summary>
public sealed class TouchControls
{
    /// <summary>Seconds without a touch after which other input hides the controls again.</summary>
    public const float HideAfterSeconds = 4f;

    private bool touched;
    private float sinceTouch;

    public TouchControlsMode Mode { get; set; } = TouchControlsMode.Auto;

    public bool Shown => Mode switch
    {
        TouchControlsMode.Always => true,
        TouchControlsMode.Never => false,
        _ => touched,
    };

    /// <summary>Reads this frame's input: a finger down shows, other input long after the last finger hides.</summary>
    public void Update(InputState input, float unscaledSeconds)
    {
        sinceTouch += unscaledSeconds;
        for (int i = 0; i < input.TouchCount; i++)
        {
            Touch t = input.GetTouch(i);
            if (t.FingerId == 0) continue;
            touched = true;
            sinceTouch = 0f;
        }
        if (touched && sinceTouch >= HideAfterSeconds && UsedOtherDevice(input)) touched = false;
    }

    private static bool UsedOtherDevice(InputState input) =>
        input.AnyKeyDown || input.AnyGamepadButtonDown || input.MouseDelta.LengthSquared() > 4f
        || input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right)
        || MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftX)) > 0.5f || MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftY)) > 0.5f;
}
