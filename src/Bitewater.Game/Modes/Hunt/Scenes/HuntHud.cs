using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// The hunt's part of the play interface: health and kills on the status layer, the stick, look pad, fire, zoom,
/// weapon and crosshair on the control layer, and the hunt's tutorial. Both groups switch on with the hunter.
/// </summary>
public static class HuntHud
{
    // Keys of the on-screen controls. The fire, zoom and weapon keys are ones the input settings leave free,
    // so a press never also crouches, leans or goes prone. Fire stays off Enter, the menus' confirm key: a player
    // still firing as a dialogue appears must not answer it. Right Ctrl sits by the arrow keys that look.
    // These are the defaults; the player's own bindings (ControlBindings) take their place as the HUD shows.
    public const Key FireKey = Key.RightControl;
    public const Key ZoomKey = Key.X;
    public const Key WeaponKey = Key.Tab;

    public static HuntHudParts Build(PlayHudParts play, GameController controller)
    {
        var hud = new HuntHudParts();
        BuildStatus(play, hud);
        BuildControls(play, hud);
        // The tutorial names the player's own keys and pad buttons, as bound when the level starts.
        SettingsStore store = play.MainCanves.Scene!.Runtime.Settings;
        string Key(string action) => ControlBindings.CapOf(ControlBindings.KeyOf(store, action));
        string Pad(string action) => PadNames.Of(ControlBindings.PadOf(store, action));
        (string action, string keys, string pad)[] rows =
        [
            ("Walk", $"{Key(ControlBindings.Forward)} {Key(ControlBindings.Left)} {Key(ControlBindings.Back)} {Key(ControlBindings.Right)}  /  stick, bottom left", "left stick"),
            ("Look", "mouse  /  drag on the right  /  arrow keys", "right stick"),
            ("Fire", $"left button  /  hold FIRE  /  {Key(ControlBindings.Fire)}", "hold " + Pad(ControlBindings.Fire)),
            ("Zoom", $"right button  /  hold ZOOM  /  {Key(ControlBindings.Zoom)}", "hold " + Pad(ControlBindings.Zoom)),
            ("Switch gun", $"wheel  /  GUN  /  {Key(ControlBindings.SwitchGun)}", Pad(ControlBindings.SwitchGun)),
            ("Pause", $"II  /  {Key(ControlBindings.Pause)}", Pad(ControlBindings.Pause)),
        ];
        var tutorialRows = new (string action, string how)[rows.Length];
        for (int i = 0; i < rows.Length; i++) tutorialRows[i] = (rows[i].action, rows[i].keys);
        KeyLegendBar.Build(play.DialogueCanvas, hud.HuntControls, play.PauseDialogue,
            $"{KeyLegendBar.MoveKeys(store)} walk  ·  Mouse look  ·  Left button / {Key(ControlBindings.Fire)} fire  ·  Right button / {Key(ControlBindings.Zoom)} zoom  ·  Wheel / {Key(ControlBindings.SwitchGun)} gun  ·  {Key(ControlBindings.Pause)} pause");
        hud.Toturial_shark = PlayHud.Tutorial(play, "Toturial_shark", "HOW TO HUNT", controller, tutorialRows);
        for (int i = 0; i < rows.Length; i++)
            hud.Toturial_shark.FindChild("Panel/How" + i)!.AddComponent(new DeviceText { Keyboard = rows[i].keys, Pad = rows[i].pad });
        return hud;
    }

    private static void BuildStatus(PlayHudParts play, HuntHudParts hud)
    {
        hud.HuntStatus = UiKit.Group(play.GeneralCanvas, "Hunt_Status", UiKit.Fill());
        SceneObject health = UiKit.Panel(hud.HuntStatus, "HealthPanel", UiKit.At(0f, 0f, 190f, 38f, 340f, 44f), radius: 14f);
        UiKit.Label(health, "HP", "HP", UiKit.At(0f, 0.5f, 26f, 0f, 44f, 36f), 22f, Palette.Sand);
        SceneObject track = UiKit.Panel(health, "HealthTrack", UiKit.At(0f, 0.5f, 186f, 0f, 270f, 22f), new Color32(0, 0, 0, 140), radius: 6f, outline: false);
        // Anchored at its left end: its local x scale is the hunter's health and it shrinks toward the left.
        hud.PlayerHealthBar = UiKit.Panel(track, "PlayerHealthBar",
            new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Pivot = new(0f, 0.5f), Position = new(2f, 0f), Size = new(-4f, -4f) },
            Palette.Leaf, radius: 5f, outline: false);

        SceneObject kills = UiKit.Panel(hud.HuntStatus, "KillsPanel", UiKit.At(1f, 0f, -250f, 38f, 260f, 52f), radius: 16f);
        UiKit.Label(kills, "Title", "KILLS", UiKit.At(0f, 0.5f, 48f, 0f, 80f, 40f), 18f, Palette.Sand);
        hud.Total_Killed = UiKit.Label(kills, "Total_Killed", "0", UiKit.At(0.5f, 0.5f, 10f, 0f, 60f, 44f), 32f, align: TextAlign.Right);
        UiKit.Label(kills, "Slash", "/", UiKit.At(0.5f, 0.5f, 56f, 0f, 24f, 44f), 28f, Palette.Muted);
        hud.Target_text = UiKit.Label(kills, "Target_text", "0", UiKit.At(1f, 0.5f, -26f, 0f, 60f, 44f), 32f, Palette.Muted, TextAlign.Left);

        // Threat help: arrows at the edges for alligators closing in out of view, a mark toward each bite.
        hud.ThreatLeft = UiKit.Label(hud.HuntStatus, "ThreatLeft", "\u25C0", UiKit.At(0f, 0.5f, 50f, -60f, 80f, 120f), 76f, Palette.Danger);
        hud.ThreatRight = UiKit.Label(hud.HuntStatus, "ThreatRight", "\u25B6", UiKit.At(1f, 0.5f, -50f, -60f, 80f, 120f), 76f, Palette.Danger);
        hud.ThreatLeft.SceneObject.SetActive(false);
        hud.ThreatRight.SceneObject.SetActive(false);
        SceneObject bite = UiKit.Panel(hud.HuntStatus, "BiteMark", UiKit.Centered(0f, 0f, 40f, 40f), Palette.Danger, radius: 20f, outline: false);
        hud.BiteMark = bite.GetComponent<Image>()!;
        hud.BiteMark.BlocksTouches = false;
        bite.SetActive(false);
        hud.HuntStatus.SetActive(false);
    }

    private static void BuildControls(PlayHudParts play, HuntHudParts hud)
    {
        hud.HuntControls = UiKit.Group(play.MainCanves, "Hunt_Controls", UiKit.Fill());
        // The look pad lies under every control: a drag anywhere on the right that misses a button turns the view.
        // It starts below the top bar, so a drag there never lands on the pause button's edge.
        hud.LookArea = UiKit.Group(hud.HuntControls, "LookPad", new UiRect { AnchorMin = new(0.4f, 0.13f), AnchorMax = new(1f, 1f), Size = new(0f, 0f) });
        hud.JoystickArea = UiKit.Group(hud.HuntControls, "Joystick", UiKit.At(0f, 1f, 170f, -170f, 250f, 250f));

        hud.Fire = UiKit.HoldButton(hud.HuntControls, "FireButton", "FIRE", UiKit.At(1f, 1f, -130f, -150f, 150f, 150f), new Color32(235, 95, 70, 150), 30f)
            .WithShortcut(FireKey, "RCtrl", GamepadButton.RightTrigger);
        hud.Zoom = UiKit.HoldButton(hud.HuntControls, "ZoomButton", "ZOOM", UiKit.At(1f, 1f, -290f, -110f, 100f, 100f), textSize: 22f)
            .WithShortcut(ZoomKey, "X", GamepadButton.LeftTrigger);
        hud.Weapon = UiKit.HoldButton(hud.HuntControls, "WeaponButton", "GUN", UiKit.At(1f, 1f, -130f, -320f, 96f, 96f), textSize: 22f)
            .WithShortcut(WeaponKey, "Tab", GamepadButton.FaceUp);

        hud.Crosshair = UiKit.Group(hud.HuntControls, "Crosshair", UiKit.Centered(0f, 0f, 64f, 64f));
        UiKit.TouchOnly(hud.LookArea, hud.JoystickArea, hud.Fire.SceneObject, hud.Zoom.SceneObject, hud.Weapon.SceneObject);
        hud.CrosshairNormal = UiKit.Picture(hud.Crosshair, "Normal", UiKit.Fill(), HuntSprites.Crosshair);
        hud.CrosshairZoomed = UiKit.Picture(hud.Crosshair, "Zoomed", UiKit.Centered(0f, 0f, 360f, 360f), HuntSprites.Scope);
        hud.CrosshairZoomed.SetActive(false);
        hud.HitMarker = UiKit.Picture(hud.Crosshair, "HitMarker", UiKit.Fill(), HuntSprites.HitMarker, Palette.Danger);
        hud.HitMarker.SetActive(false);
        hud.HuntControls.SetActive(false);
    }
}
