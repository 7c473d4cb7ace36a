using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// The controls a pilot holds for one frame: the two sticks, held keys and pad buttons, and clicks on shown
/// buttons. What it does not set this frame is let go.
/// </summary>
public sealed class PilotControls
{
    private readonly Runtime runtime;
    private readonly bool[] keysWanted = new bool[512];
    private readonly bool[] keysHeld = new bool[512];
    private readonly bool[] padWanted = new bool[32];
    private readonly bool[] mouseWanted = new bool[3];
    private readonly bool[] mouseHeld = new bool[3];
    private Vector2 move;
    private Vector2 look;
    private Vector2 mouseMove;

    internal PilotControls(Runtime runtime, GameRandom random, PilotSkill skill)
    {
        this.runtime = runtime;
        Random = random;
        Skill = skill;
        Perception = new Perception(skill);
    }

    /// <summary>How quick and exact the pilot's eyes and hands are.</summary>
    public PilotSkill Skill { get; }

    /// <summary>What the pilot can see of the world; every read of it goes through here.</summary>
    public Perception Perception { get; }

    /// <summary>The pilot's own dice, seeded from the run's seed, so a run repeats.</summary>
    public GameRandom Random { get; }

    /// <summary>Game seconds since the play scene loaded.</summary>
    public float LevelTime { get; internal set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float FrameSeconds => GameTime.FrameSeconds;

    public Runtime Runtime => runtime;

    /// <summary>The left stick: x right, y forward, each in -1..1.</summary>
    public void Move(Vector2 direction) => move = direction;

    /// <summary>The right stick: x right, y up, each in -1..1.</summary>
    public void Look(Vector2 direction) => look = direction;

    public void Hold(Key key) => keysWanted[(int)key] = true;

    public void Hold(GamepadButton button) => padWanted[(int)button] = true;

    public void Hold(MouseButton button) => mouseWanted[(int)button] = true;

    /// <summary>Moves the mouse by window pixels this frame, x right and y down.</summary>
    public void MoveMouse(Vector2 pixels) => mouseMove += pixels;

    /// <summary>Clicks a shown button by object name, label text or bound handler; false when none is shown.</summary>
    public bool Click(string target)
    {
        Scene? scene = runtime.ActiveScene;
        if (scene == null) return false;
        if (runtime.Ui.FindControl(scene, target) is not IPointerHandler control) return false;
        CodePress.Down(runtime, control);
        CodePress.Up(runtime, control);
        return true;
    }

    /// <summary>True when a control is shown under that name, label or handler.</summary>
    public bool IsShown(string target) => runtime.ActiveScene is { } scene && runtime.Ui.FindControl(scene, target) != null;

    internal void BeginFrame()
    {
        Array.Clear(keysWanted);
        Array.Clear(padWanted);
        Array.Clear(mouseWanted);
        mouseMove = Vector2.Zero;
        move = Vector2.Zero;
        look = Vector2.Zero;
    }

    /// <summary>Writes this frame's controls over what the devices gave.</summary>
    internal void Apply(InputState state)
    {
        for (int i = 0; i < keysWanted.Length; i++)
        {
            if (keysWanted[i] == keysHeld[i]) continue;
            state.KeyEvent((Key)i, keysWanted[i]);
            keysHeld[i] = keysWanted[i];
        }
        for (int i = 1; i < padWanted.Length; i++)
            if (padWanted[i]) state.SetGamepadButton((GamepadButton)i, true);
        for (int i = 0; i < mouseWanted.Length; i++)
        {
            if (mouseWanted[i] == mouseHeld[i]) continue;
            state.MouseButtonEvent((MouseButton)i, mouseWanted[i]);
            mouseHeld[i] = mouseWanted[i];
        }
        if (mouseMove != Vector2.Zero) state.MouseMove(mouseMove);
        state.SetGamepadAxis(GamepadAxis.LeftX, move.X);
        state.SetGamepadAxis(GamepadAxis.LeftY, -move.Y);
        state.SetGamepadAxis(GamepadAxis.RightX, look.X);
        state.SetGamepadAxis(GamepadAxis.RightY, -look.Y);
    }

    /// <summary>Lets go of everything (the level has ended).</summary>
    internal void Release(InputState state)
    {
        BeginFrame();
        Apply(state);
        for (int i = 1; i < padWanted.Length; i++) state.SetGamepadButton((GamepadButton)i, false);
    }
}
