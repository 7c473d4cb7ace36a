using Bitewater.Engine;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// The desktop hunter's mouse: while play is on (the controls shown and the clock running) the cursor is
/// captured and the mouse looks; the left button holds FIRE, the right holds ZOOM and a wheel step presses GUN.
/// Paused, dead or done, the cursor is free again and anything held lets go.
/// </summary>
public sealed class HuntMouseControls : Script
{
    public HoldButton? Fire;
    public HoldButton? Zoom;
    public HoldButton? Weapon;

    private bool fireHeld;
    private bool zoomHeld;
    private bool weaponHeld;
    private bool wasPlaying;
    private bool leftIgnored;
    private bool rightIgnored;

    /// <summary>True while the hunt is being played, not paused and not over.</summary>
    public bool Playing => Fire != null && Fire.IsLive && Time.TimeScale > 0f && Runtime.Input.HasFocus;

    protected override void Update()
    {
        InputState input = Runtime.Input;
        bool playing = Playing;
        input.WantsCursorCaptured = playing;
        if (!playing || !input.CursorCaptured)
        {
            wasPlaying = false;
            LetGo();
            return;
        }
        // A button still held as play begins (the click that closed a dialogue, say) counts once it is let go.
        if (!wasPlaying)
        {
            leftIgnored = input.GetMouseButton(MouseButton.Left);
            rightIgnored = input.GetMouseButton(MouseButton.Right);
            wasPlaying = true;
        }
        if (!input.GetMouseButton(MouseButton.Left)) leftIgnored = false;
        if (!input.GetMouseButton(MouseButton.Right)) rightIgnored = false;
        // A tap shorter than a frame (a touchpad's) still holds for this one frame.
        Hold(Fire!, ref fireHeld, !leftIgnored && (input.GetMouseButton(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Left)));
        Hold(Zoom!, ref zoomHeld, !rightIgnored && (input.GetMouseButton(MouseButton.Right) || input.GetMouseButtonDown(MouseButton.Right)));
        // A wheel step is one press of GUN, held for a frame so the weapons see it.
        Hold(Weapon!, ref weaponHeld, input.MouseWheel != 0f && !weaponHeld);
    }

    protected override void OnDisable()
    {
        LetGo();
        Runtime.Input.WantsCursorCaptured = false;
    }

    private void LetGo()
    {
        if (Fire != null) Hold(Fire, ref fireHeld, false);
        if (Zoom != null) Hold(Zoom, ref zoomHeld, false);
        if (Weapon != null) Hold(Weapon, ref weaponHeld, false);
    }

    private static void Hold(HoldButton button, ref bool held, bool want)
    {
        if (want == held) return;
        held = want;
        if (want) button.Press();
        else button.Release();
    }
}
