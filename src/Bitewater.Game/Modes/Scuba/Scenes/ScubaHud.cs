using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// The dive's part of the play interface: health, depth, the map and the way to the next point on the status
/// layer; the stick, look pad, UP, DOWN and camera buttons on the control layer; the blue under-water tint and
/// the dive's tutorial. Both groups switch on with the diver.
/// </summary>
public static class ScubaHud
{
    public const Key UpKey = Key.Space;
    public const Key DownKey = Key.C;
    public const int SharkDotCount = 8;
    public const float MapHalf = 95f;

    public static ScubaHudParts Build(Scene scene, PlayHudParts play, GameController controller)
    {
        var hud = new ScubaHudParts();
        BuildStatus(play, hud);
        BuildControls(play, hud);
        SceneObject tint = UiKit.Canvas(scene, "WaterBgCanvas", sortOrder: 1);
        tint.AddComponent(new Image { Color = new Color32(20, 110, 150, 40), BlocksTouches = false });
        tint.SetActive(false);
        hud.WaterBgCanvas = tint;
        KeyLegendBar.Build(play.DialogueCanvas, hud.ScubaControls, play.PauseDialogue,
            $"{KeyLegendBar.MoveKeys(scene.Runtime.Settings)} swim  ·  Mouse look  ·  Space / C up, down  ·  V camera  ·  {KeyLegendBar.Cap(scene.Runtime.Settings, ControlBindings.Pause)} pause");
        hud.Toturial_scuba = PlayHud.Tutorial(play, "Toturial_scuba", "HOW TO DIVE", controller,
            ("Swim", "W A S D  /  stick, bottom left"),
            ("Up / down", "hold UP  /  Space,  DOWN  /  C"),
            ("Look", "the mouse  /  arrow keys  /  drag on the right"),
            ("Camera", "CAM  /  V  /  pad Y"),
            ("Goal", "swim through each ring, follow the map"),
            ("Pause", "II  /  Esc"));
        return hud;
    }

    private static void BuildStatus(PlayHudParts play, ScubaHudParts hud)
    {
        hud.ScubaStatus = UiKit.Group(play.GeneralCanvas, "Scuba_Status", UiKit.Fill());
        SceneObject health = UiKit.Panel(hud.ScubaStatus, "HealthPanel", UiKit.At(0f, 0f, 190f, 38f, 340f, 44f), radius: 14f);
        UiKit.Label(health, "HP", "HP", UiKit.At(0f, 0.5f, 26f, 0f, 44f, 36f), 22f, Palette.Sand);
        SceneObject track = UiKit.Panel(health, "HealthTrack", UiKit.At(0f, 0.5f, 186f, 0f, 270f, 22f), new Color32(0, 0, 0, 140), radius: 6f, outline: false);
        // Anchored at its left end: its local x scale is the diver's health and it shrinks toward the left.
        hud.ScubaHealthBar = UiKit.Panel(track, "ScubaHealthBar",
            new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Pivot = new(0f, 0.5f), Position = new(2f, 0f), Size = new(-4f, -4f) },
            Palette.Aqua, radius: 5f, outline: false);

        SceneObject depth = UiKit.Panel(hud.ScubaStatus, "DepthPanel", UiKit.At(0f, 0f, 110f, 92f, 180f, 40f), radius: 14f);
        UiKit.Label(depth, "Title", "DEPTH", UiKit.At(0f, 0.5f, 44f, 0f, 80f, 34f), 18f, Palette.Sand);
        hud.Depth = UiKit.Label(depth, "Depth", "0 m", UiKit.At(1f, 0.5f, -48f, 0f, 80f, 34f), 24f);

        // The map: the whole reef north-up, dots for the diver, the sharks and the next point.
        hud.Map = UiKit.Panel(hud.ScubaStatus, "Minimap", UiKit.At(1f, 0f, -120f, 190f, 2f * MapHalf + 20f, 2f * MapHalf + 20f),
            new Color32(10, 60, 90, 170), radius: 20f);
        UiKit.Label(hud.Map, "Title", "MAP", UiKit.At(0.5f, 0f, 0f, -12f, 100f, 24f), 16f, Palette.Sand);
        hud.PointDot = Dot(hud.Map, "PointDot", 16f, Palette.Sand);
        for (int i = 0; i < SharkDotCount; i++) Dot(hud.Map, "SharkDot" + i, 10f, Palette.Danger);
        hud.SharkDots = new UiRect[SharkDotCount];
        for (int i = 0; i < SharkDotCount; i++) hud.SharkDots[i] = hud.Map.FindChild("SharkDot" + i)!.GetComponent<UiRect>()!;
        hud.HeadingDot = Dot(hud.Map, "HeadingDot", 6f, Palette.White);
        hud.DiverDot = Dot(hud.Map, "DiverDot", 12f, Palette.Leaf);

        // The way to the next point: a tag under the ring, or an arrow on the screen's edge.
        SceneObject way = UiKit.Group(hud.ScubaStatus, "Way", UiKit.Fill());
        SceneObject marker = UiKit.Group(way, "NextPointMarker", UiKit.At(0f, 0f, 640f, 360f, 120f, 70f));
        hud.Marker = marker.GetComponent<UiRect>()!;
        hud.Arrow = UiKit.Label(marker, "Arrow", "", UiKit.At(0.5f, 0f, 0f, 16f, 60f, 40f), 40f, Palette.Sand);
        hud.Distance = UiKit.Label(marker, "Distance", "", UiKit.At(0.5f, 1f, 0f, -14f, 120f, 30f), 24f, Palette.Sand);
        hud.ScubaStatus.SetActive(false);
    }

    private static UiRect Dot(SceneObject map, string name, float size, Color32 colour)
    {
        SceneObject dot = UiKit.Panel(map, name, UiKit.Centered(0f, 0f, size, size), colour, radius: size * 0.5f, outline: false);
        return dot.GetComponent<UiRect>()!;
    }

    private static void BuildControls(PlayHudParts play, ScubaHudParts hud)
    {
        hud.ScubaControls = UiKit.Group(play.MainCanves, "Scuba_Controls", UiKit.Fill());
        hud.LookArea = UiKit.Group(hud.ScubaControls, "LookPad", new UiRect { AnchorMin = new(0.4f, 0.13f), AnchorMax = new(1f, 1f), Size = new(0f, 0f) });
        hud.JoystickArea = UiKit.Group(hud.ScubaControls, "Joystick", UiKit.At(0f, 1f, 170f, -170f, 250f, 250f));
        hud.Up = UiKit.HoldButton(hud.ScubaControls, "UpButton", "UP", UiKit.At(1f, 1f, -130f, -250f, 120f, 120f), new Color32(22, 160, 170, 150), 28f)
            .WithShortcut(UpKey, "Space", GamepadButton.FaceDown);
        hud.Down = UiKit.HoldButton(hud.ScubaControls, "DownButton", "DOWN", UiKit.At(1f, 1f, -130f, -110f, 120f, 120f), new Color32(10, 80, 120, 150), 24f)
            .WithShortcut(DownKey, "C", GamepadButton.FaceRight);
        // V is read by the camera switch itself; the button answers to a tap and to the pad's Y.
        hud.CameraSwitch = UiKit.RoundButton(hud.ScubaControls, "CameraButton", "CAM", UiKit.At(1f, 1f, -270f, -110f, 90f, 90f), Palette.Slate, 22f)
            .WithShortcut(Key.Null, "V", GamepadButton.FaceUp);
        UiKit.TouchOnly(hud.LookArea, hud.JoystickArea, hud.Up.SceneObject, hud.Down.SceneObject, hud.CameraSwitch.SceneObject);
        hud.ScubaControls.SetActive(false);
    }
}
