using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Hunt;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Hunt;

/// <summary>
/// Lays out the in-play interface of "GamePlay": the always-on clock, the status layer (health, kills), the control
/// layer (stick, look pad, fire, zoom, weapon, pause, crosshair) and the dialogues (objective, tutorials, pause, message).
/// The two play layers start hidden; the objective dialogue's OK shows them.
/// </summary>
public static class HuntHud
{
    // Keys of the on-screen controls. The fire, zoom and weapon keys are ones the input settings leave free,
    // so a press never also crouches, leans or goes prone.
    public const Key FireKey = Key.Enter;
    public const Key ZoomKey = Key.X;
    public const Key WeaponKey = Key.Tab;
    public const Key PauseKey = Key.Escape;
    public const Key ConfirmKey = Key.Enter;

    public static HuntHudParts Build(Scene scene, GameController controller)
    {
        HuntSprites.Register();
        var hud = new HuntHudParts();
        BuildStatus(scene, hud);
        BuildGeneral(scene, hud);
        BuildControls(scene, hud, controller);
        BuildDialogues(scene, hud, controller);
        return hud;
    }

    // The clock stays on through dialogues and the closing message: the countdown runs regardless of them.
    private static void BuildStatus(Scene scene, HuntHudParts hud)
    {
        hud.StatusCanvas = UiKit.Canvas(scene, "StatusCanvas", sortOrder: 5);
        SceneObject frame = UiKit.Panel(hud.StatusCanvas, "TimePanel", UiKit.At(0.5f, 0f, 0f, 38f, 190f, 52f), radius: 16f);
        UiKit.Label(frame, "Clock", "TIME", UiKit.At(0f, 0.5f, 34f, 0f, 60f, 40f), 18f, Palette.Sand);
        hud.Timeee = UiKit.Label(frame, "Timeee", "", UiKit.At(1f, 0.5f, -62f, 0f, 110f, 44f), 32f).SceneObject;
    }

    private static void BuildGeneral(Scene scene, HuntHudParts hud)
    {
        hud.GeneralCanvas = UiKit.Canvas(scene, "GeneralCanvas", sortOrder: 6);

        SceneObject health = UiKit.Panel(hud.GeneralCanvas, "HealthPanel", UiKit.At(0f, 0f, 190f, 38f, 340f, 44f), radius: 14f);
        UiKit.Label(health, "HP", "HP", UiKit.At(0f, 0.5f, 26f, 0f, 44f, 36f), 22f, Palette.Sand);
        SceneObject track = UiKit.Panel(health, "HealthTrack", UiKit.At(0f, 0.5f, 186f, 0f, 270f, 22f), new Color32(0, 0, 0, 140), radius: 6f, outline: false);
        // Anchored at its left end: its local x scale is the hunter's health and it shrinks toward the left.
        hud.PlayerHealthBar = UiKit.Panel(track, "PlayerHealthBar",
            new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Pivot = new(0f, 0.5f), Position = new(2f, 0f), Size = new(-4f, -4f) },
            Palette.Leaf, radius: 5f, outline: false);

        SceneObject kills = UiKit.Panel(hud.GeneralCanvas, "KillsPanel", UiKit.At(1f, 0f, -250f, 38f, 260f, 52f), radius: 16f);
        UiKit.Label(kills, "Title", "KILLS", UiKit.At(0f, 0.5f, 48f, 0f, 80f, 40f), 18f, Palette.Sand);
        hud.Total_Killed = UiKit.Label(kills, "Total_Killed", "0", UiKit.At(0.5f, 0.5f, 10f, 0f, 60f, 44f), 32f, align: TextAlign.Right);
        UiKit.Label(kills, "Slash", "/", UiKit.At(0.5f, 0.5f, 56f, 0f, 24f, 44f), 28f, Palette.Muted);
        hud.Target_text = UiKit.Label(kills, "Target_text", "0", UiKit.At(1f, 0.5f, -26f, 0f, 60f, 44f), 32f, Palette.Muted, TextAlign.Left);
        hud.GeneralCanvas.SetActive(false);
    }

    private static void BuildControls(Scene scene, HuntHudParts hud, GameController controller)
    {
        hud.MainCanves = UiKit.Canvas(scene, "MainCanves", sortOrder: 10);

        // The look pad lies under every control: a drag anywhere on the right that misses a button turns the view.
        // It starts below the top bar, so a drag there never lands on the pause button's edge.
        hud.LookArea = UiKit.Group(hud.MainCanves, "LookPad", new UiRect { AnchorMin = new(0.4f, 0.13f), AnchorMax = new(1f, 1f), Size = new(0f, 0f) });
        hud.JoystickArea = UiKit.Group(hud.MainCanves, "Joystick", UiKit.At(0f, 1f, 170f, -170f, 250f, 250f));

        hud.HuntControls = UiKit.Group(hud.MainCanves, "Hunt_Controls", UiKit.Fill());
        hud.Fire = UiKit.HoldButton(hud.HuntControls, "FireButton", "FIRE", UiKit.At(1f, 1f, -130f, -150f, 150f, 150f), new Color32(235, 95, 70, 150), 30f)
            .WithShortcut(FireKey, "Enter", GamepadButton.RightTrigger);
        hud.Zoom = UiKit.HoldButton(hud.HuntControls, "ZoomButton", "ZOOM", UiKit.At(1f, 1f, -290f, -110f, 100f, 100f), textSize: 22f)
            .WithShortcut(ZoomKey, "X", GamepadButton.LeftTrigger);
        hud.Weapon = UiKit.HoldButton(hud.HuntControls, "WeaponButton", "GUN", UiKit.At(1f, 1f, -130f, -320f, 96f, 96f), textSize: 22f)
            .WithShortcut(WeaponKey, "Tab", GamepadButton.FaceUp);

        hud.Crosshair = UiKit.Group(hud.HuntControls, "Crosshair", UiKit.Centered(0f, 0f, 64f, 64f));
        hud.CrosshairNormal = UiKit.Picture(hud.Crosshair, "Normal", UiKit.Fill(), HuntSprites.Crosshair);
        hud.CrosshairZoomed = UiKit.Picture(hud.Crosshair, "Zoomed", UiKit.Centered(0f, 0f, 360f, 360f), HuntSprites.Scope);
        hud.CrosshairZoomed.SetActive(false);
        hud.HitMarker = UiKit.Picture(hud.Crosshair, "HitMarker", UiKit.Fill(), HuntSprites.HitMarker, Palette.Danger);
        hud.HitMarker.SetActive(false);

        hud.Pause = UiKit.RoundButton(hud.MainCanves, "PauseButton", "II", UiKit.At(1f, 0f, -60f, 38f, 64f, 64f), Palette.Slate, 26f)
            .WithShortcut(PauseKey, "Esc", GamepadButton.Start)
            .OnClick(controller, nameof(GameController.PauseBtn));
        hud.MainCanves.SetActive(false);
    }

    private static void BuildDialogues(Scene scene, HuntHudParts hud, GameController controller)
    {
        hud.DialogueCanvas = UiKit.Canvas(scene, "DialogueCanvas", sortOrder: 20);
        BuildObjective(hud, controller);
        hud.Toturial_shark = Tutorial(hud.DialogueCanvas, "Toturial_shark", "HOW TO HUNT", controller,
            ("Walk", "W A S D  /  stick, bottom left"),
            ("Look", "drag on the right  /  arrow keys"),
            ("Fire", "hold FIRE  /  Enter"),
            ("Zoom", "hold ZOOM  /  X"),
            ("Switch gun", "GUN  /  Tab"),
            ("Pause", "II  /  Esc"));
        hud.Toturial_scuba = Tutorial(hud.DialogueCanvas, "Toturial_scuba", "HOW TO DIVE", controller,
            ("Swim", "W A S D  /  stick, bottom left"),
            ("Look", "drag on the right  /  arrow keys"),
            ("Up / down", "the UP and DOWN buttons"),
            ("Goal", "reach each marked point, follow the map"),
            ("Beware", "sharks bite: keep moving"),
            ("Pause", "II  /  Esc"));
        BuildFail(hud);
        BuildPause(hud, controller);
    }

    // The objective label is the second child of the first child; the OK button is the second child, hidden on
    // the next-point messages of the dive.
    private static void BuildObjective(HuntHudParts hud, GameController controller)
    {
        hud.ObjectiveDialouge = UiKit.Dimmer(hud.DialogueCanvas, "ObjectiveDialouge");
        SceneObject panel = UiKit.Panel(hud.ObjectiveDialouge, "Panel", UiKit.Centered(0f, -30f, 720f, 260f));
        UiKit.Label(panel, "Title", "OBJECTIVE", UiKit.At(0.5f, 0f, 0f, 40f, 600f, 50f), 34f, Palette.Sand);
        hud.ObjectiveText = UiKit.Label(panel, "ObjectiveText", "", UiKit.Centered(0f, 30f, 660f, 150f), 28f, align: TextAlign.Left);
        UiKit.Button(hud.ObjectiveDialouge, "OK", "OK", UiKit.Centered(0f, 150f, 220f, 70f), Palette.Leaf)
            .WithShortcut(ConfirmKey, "Enter", GamepadButton.FaceDown)
            .OnClick(controller, nameof(GameController.ObjectiveDialogueOk_Button_Click));
        hud.ObjectiveDialouge.SetActive(false);
    }

    private static SceneObject Tutorial(SceneObject canvas, string name, string title, GameController controller,
        params (string action, string how)[] rows)
    {
        SceneObject dimmer = UiKit.Dimmer(canvas, name);
        SceneObject panel = UiKit.Panel(dimmer, "Panel", UiKit.Centered(0f, -30f, 760f, 440f));
        UiKit.Label(panel, "Title", title, UiKit.At(0.5f, 0f, 0f, 46f, 600f, 56f), 38f, Palette.Sand);
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 112f + i * 54f;
            UiKit.Label(panel, "Action" + i, rows[i].action, UiKit.At(0f, 0f, 150f, y, 220f, 44f), 26f, Palette.Aqua, TextAlign.Right);
            UiKit.Label(panel, "How" + i, rows[i].how, UiKit.At(0f, 0f, 515f, y, 460f, 44f), 24f, Palette.White, TextAlign.Left, bold: false);
        }
        UiKit.Button(dimmer, "Close", "GOT IT", UiKit.Centered(0f, 240f, 240f, 70f), Palette.Leaf)
            .WithShortcut(ConfirmKey, "Enter", GamepadButton.FaceDown)
            .OnClick(controller, nameof(GameController.TutorialCancel_Button_Click));
        dimmer.SetActive(false);
        return dimmer;
    }

    // The first text label found in the dialogue, depth-first, is the one the controller writes.
    private static void BuildFail(HuntHudParts hud)
    {
        hud.FailDialouge = UiKit.Dimmer(hud.DialogueCanvas, "FailDialouge");
        SceneObject panel = UiKit.Panel(hud.FailDialouge, "Panel", UiKit.Centered(0f, 0f, 640f, 160f));
        UiKit.Label(panel, "Message", "", UiKit.Fill(10f), 44f, Palette.Sand);
        hud.FailDialouge.SetActive(false);
    }

    private static void BuildPause(HuntHudParts hud, GameController controller)
    {
        hud.PauseDialogue = UiKit.Dimmer(hud.DialogueCanvas, "PauseDialogue");
        SceneObject panel = UiKit.Panel(hud.PauseDialogue, "Panel", UiKit.Centered(0f, 0f, 460f, 420f));
        UiKit.Label(panel, "Title", "PAUSED", UiKit.At(0.5f, 0f, 0f, 50f, 400f, 60f), 40f, Palette.Sand);
        UiKit.Button(panel, "Resume", "RESUME", UiKit.Centered(0f, -40f, 300f, 70f), Palette.Leaf)
            .WithShortcut(PauseKey, "Esc", GamepadButton.Start)
            .OnClick(controller, nameof(GameController.ResumeBtn));
        UiKit.Button(panel, "Restart", "RESTART", UiKit.Centered(0f, 50f, 300f, 70f))
            .WithShortcut(Key.R, "R")
            .OnClick(controller, nameof(GameController.RestartBtn));
        UiKit.Button(panel, "Home", "HOME", UiKit.Centered(0f, 140f, 300f, 70f), Palette.Coral)
            .WithShortcut(Key.H, "H")
            .OnClick(controller, nameof(GameController.HomeBtn));
        hud.PauseDialogue.SetActive(false);
    }
}
