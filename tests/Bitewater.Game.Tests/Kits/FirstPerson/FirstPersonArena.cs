using Bitewater.Game.Modes.Hunt.Scenes;
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

/// <summary>
/// A flat floor with the hunter's rig standing at the origin facing +z, and whatever targets a test adds.
/// The on-screen stick axes "H1" and "V1" answer to the gamepad's left stick here, and the look pad's
/// "Horizontal" and "Vertical" rest at 0 (untouched), so the movement keys only walk.
/// </summary>
internal sealed class FirstPersonArena
{
    public const float EyeHeight = 1.6f;

    private readonly List<(Vector3 Position, Vector3 Size, string Tag)> targets = new();
    private readonly List<HitRecorder> recorders = new();
    private readonly string? selectedGun;
    private readonly float arenaRadius;
    private readonly int? defaultSlot;
    private readonly bool onScreenControls;

    /// <param name="onScreenControls">Lays out the hunt's on-screen stick (lower left) and look pad (right half).</param>
    public FirstPersonArena(string? selectedGun = null, float arenaRadius = 0f, int? defaultSlot = null,
        bool onScreenControls = false)
    {
        this.selectedGun = selectedGun;
        this.arenaRadius = arenaRadius;
        this.defaultSlot = defaultSlot;
        this.onScreenControls = onScreenControls;
    }

    /// <summary>The run, once <see cref="Start"/> has loaded the arena.</summary>
    public HeadlessHost Host { get; private set; } = null!;
    public FirstPersonRigParts Rig { get; private set; } = null!;
    public IReadOnlyList<HitRecorder> Targets => recorders;

    /// <summary>A target straight ahead of the eye, its near face <paramref name="distance"/> metres away.</summary>
    public FirstPersonArena WithTargetAhead(float distance, string tag = "Flesh", float size = 3f)
    {
        targets.Add((new Vector3(0f, EyeHeight, distance + 0.25f), new Vector3(size, size, 0.5f), tag));
        return this;
    }

    /// <summary>Loads the arena and runs its first frame, so every script has started.</summary>
    public FirstPersonArena Start()
    {
        SettingsStore store = SettingsStore.InMemory();
        if (selectedGun != null) store.SetString("SelectedCArs", selectedGun);
        Host = HeadlessHost.ForScene(Build, store);
        Host.Runtime.Input.Settings = ArenaInputSettings();
        Host.Step();
        return this;
    }

    private void Build(Scene scene)
    {
        SceneObject floor = scene.CreateObject("Floor");
        floor.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        Rig = FirstPersonRig.Build(scene, Vector3.Zero, 0f, Vector3.Zero, arenaRadius);
        if (defaultSlot is int slot) Rig.WeaponSet.DefaultSlot = slot;
        if (onScreenControls) AddControls(scene);
        foreach ((Vector3 position, Vector3 size, string tag) in targets)
        {
            SceneObject target = scene.CreateObject("Target");
            target.Tag = tag;
            target.Position = position;
            target.AddComponent<BoxCollider>().Size = size;
            recorders.Add(target.AddComponent<HitRecorder>());
        }
    }

    public static readonly Vector2 StickCentre = new(200f, 520f);

    private static void AddControls(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject stick = scene.CreateObject("Stick", canvas);
        stick.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Position = StickCentre, Size = new Vector2(200f, 200f) });
        stick.AddComponent(new VirtualJoystick { Radius = 80f });
        SceneObject look = scene.CreateObject("Look", canvas);
        look.AddComponent(new UiRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = Vector2.One, Size = Vector2.Zero });
        look.AddComponent<LookPad>();
    }

    private static InputSettings ArenaInputSettings()
    {
        var settings = new InputSettings();
        InputSettings defaults = InputSettings.CreateDefault();
        foreach (InputButton button in defaults.Buttons) settings.Add(button);
        foreach (InputAxis axis in defaults.Axes)
            if (axis.Name != "Horizontal" && axis.Name != "Vertical") settings.Add(axis);
        Key[] none = Array.Empty<Key>();
        return settings
            .Add(new InputAxis("Horizontal", none, none))
            .Add(new InputAxis("Vertical", none, none))
            .Add(new InputAxis("H1", none, none, GamepadAxis.LeftX, DeadZone: 0f))
            .Add(new InputAxis("V1", none, none, GamepadAxis.LeftY, DeadZone: 0f));
    }

    /// <summary>Holds fire for a number of frames, then lets go.</summary>
    public void HoldFire(int frames)
    {
        Rig.InputControl.Fire_Btn(true);
        Host.Step(frames);
        Rig.InputControl.Fire_Btn(false);
    }
}
