/*
 * Builds the shark mode's on-screen interface in code and hands back references to its pieces in
 * one SharkHudParts. Build makes the canvases in rising sort order, from the water tint (1)
 * through the general layer (6) and the controls (10) to the dialogues (20), and passes the same
 * parts object through the private builders. Each builder parents its widgets to a canvas already
 * stored there and stores its results in turn, so a canvas must exist before its builder runs.
 * Nothing is updated here: bars, dots, markers and texts get starting values, and whoever holds
 * the parts moves, fills and shows them.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The interface of "SharkGamePlay", in the look of the other play scenes: the clock; the health bar and the
/// minimap (general layer); the stick, up, down, bite, kills and pause (main layer); the blue overlay under water;
/// and the tutorial, objective, end and pause dialogues.
/// </summary>
public static class SharkHud
{
    /// <summary>
    /// The key constants set the shortcuts, but the names the player reads are separate strings:
    /// the button captions, the legend line, the tutorial rows and the fight hint. Changing a key
    /// means changing those texts too.
    /// </summary>
    public const Key UpKey = Key.Space;
    public const Key DownKey = Key.C;
    public const Key AttackKey = Key.F;
    public const Key ConfirmKey = Key.Enter;
    public const Key HintCloseKey = Key.G;
    /// <summary>
    /// Size of a pool made once in BuildGeneral, so at most 12 dots can show on the map at a time;
    /// the edge markers are capped at 8 in the same way.
    /// </summary>
    public const int MinimapDotCount = 12;
    public const int EdgeMarkerCount = 8;

    /// <summary>
    /// On return the water, general and main canvases are switched off, so the interface stays
    /// mostly hidden until the caller activates them.
    /// </summary>
    public static SharkHudParts Build(Scene scene, GameController_Basic controller)
    {
        var hud = new SharkHudParts();
        hud.CanvasWaterBg = UiKit.Canvas(scene, "CanvasWaterBg", sortOrder: 1);
        // An alpha of 60 out of 255 covers the view by about 24%, enough to colour it while the
        // scene stays visible.
        SceneObject tint = UiKit.Panel(hud.CanvasWaterBg, "Tint", UiKit.Fill(), new Color32(10, 70, 110, 60), radius: 0f, outline: false);
        // The tint fills the whole screen, so it must let touches through.
        tint.GetComponent<Image>()!.BlocksTouches = false;
        hud.CanvasWaterBg.SetActive(false);

        BuildStatus(scene, hud);
        hud.GeneralCanves = UiKit.Canvas(scene, "GeneralCanves", sortOrder: 6);
        BuildGeneral(hud);
        hud.GeneralCanves.SetActive(false);
        hud.MainCanves = UiKit.Canvas(scene, "MainCanves", sortOrder: 10);
        BuildControls(hud, controller);
        hud.MainCanves.SetActive(false);

        // Left active as a whole, unlike the general and main canvases: a dialogue is shown or
        // hidden through its own object.
        hud.DialogueCanvas = UiKit.Canvas(scene, "DialogueCanvas", sortOrder: 20);
        BuildObjective(hud, controller);
        BuildFail(hud);
        BuildPause(hud, controller);
        // Must follow BuildPause, which fills PauseDialogue; called earlier, it would be given
        // null. The movement and pause keys are read from the settings at this moment, while
        // Space, C and F are fixed text.
        KeyLegendBar.Build(hud.DialogueCanvas, hud.MainCanves, hud.PauseDialogue,
            $"{KeyLegendBar.MoveKeys(scene.Runtime.Settings)} swim  ·  Mouse steer  ·  Space / C up, down  ·  F bite  ·  {KeyLegendBar.Cap(scene.Runtime.Settings, ControlBindings.Pause)} pause");
        BuildTutorial(hud, controller);
        BuildSharkHelp(hud);
        return hud;
    }

    private static void BuildStatus(Scene scene, SharkHudParts hud) => (hud.StatusCanvas, hud.Timeee) = PlayDialogues.Clock(scene);

    private static void BuildGeneral(SharkHudParts hud)
    {
        SceneObject health = UiKit.Panel(hud.GeneralCanves, "HealthPanel", UiKit.At(0f, 0f, 190f, 38f, 340f, 44f), radius: 14f);
        UiKit.Label(health, "HP", "HP", UiKit.At(0f, 0.5f, 26f, 0f, 44f, 36f), 22f, Palette.Sand);
        // The track is 270 by 22 and its fill stretches to it less 4 each way, so a full bar is
        // 266 by 18 with a rim of 2 all round.
        SceneObject track = UiKit.Panel(health, "HealthTrack", UiKit.At(0f, 0.5f, 186f, 0f, 270f, 22f), new Color32(0, 0, 0, 140), radius: 6f, outline: false);
        // Anchored at its left end: its local x scale is the shark's health and it shrinks toward the left.
        hud.PlayerHealthBar = UiKit.Panel(track, "PlayerHealthBar",
            new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Pivot = new(0f, 0.5f), Position = new(2f, 0f), Size = new(-4f, -4f) },
            Palette.Leaf, radius: 5f, outline: false);

        // The minimap sits under the health and turns with the shark: the arrow in the middle always points the way
        // it swims, "N" rides the rim, and the dots take their kind's colour.
        hud.Minimap = UiKit.Panel(hud.GeneralCanves, "Minimap", UiKit.At(0f, 0f, 115f, 160f, 190f, 190f), new Color32(10, 60, 95, 190), radius: 95f);
        // Vertical offsets grow downward, so -66 starts the letter above the centre, inside the
        // map's radius of 95.
        TextLabel north = UiKit.Label(hud.Minimap, "North", "N", UiKit.Centered(0f, -66f, 30f, 22f), 16f, Palette.Muted);
        hud.MinimapNorth = north.SceneObject.GetComponent<UiRect>()!;
        // The nose spans -17 to -3 vertically and the round body below it -5 to 9; the overlap of
        // 2 joins them into one arrow pointing up.
        SceneObject nose = UiKit.Panel(hud.Minimap, "SharkNose", UiKit.Centered(0f, -10f, 5f, 14f), Palette.Sand, radius: 2f, outline: false);
        nose.GetComponent<Image>()!.BlocksTouches = false;
        SceneObject centre = UiKit.Panel(hud.Minimap, "Shark", UiKit.Centered(0f, 2f, 14f, 14f), Palette.Sand, radius: 7f, outline: false);
        centre.GetComponent<Image>()!.BlocksTouches = false;
        // The dots are created up front and hidden, so showing prey only means placing, colouring
        // and activating an existing one.
        hud.MinimapDots = new UiRect[MinimapDotCount];
        for (int i = 0; i < MinimapDotCount; i++)
        {
            SceneObject dot = UiKit.Panel(hud.Minimap, "Dot" + i, UiKit.Centered(0f, 0f, 11f, 11f), Palette.Danger, radius: 5.5f, outline: false);
            dot.GetComponent<Image>()!.BlocksTouches = false;
            hud.MinimapDots[i] = dot.GetComponent<UiRect>()!;
            dot.SetActive(false);
        }

        // Markers round the view's edge for what is off the screen, each with its distance.
        hud.EdgeMarkers = new UiRect[EdgeMarkerCount];
        for (int i = 0; i < EdgeMarkerCount; i++)
        {
            SceneObject marker = UiKit.Panel(hud.GeneralCanves, "EdgeMarker" + i, UiKit.Centered(0f, 0f, 22f, 22f), Palette.Sand, radius: 11f);
            marker.GetComponent<Image>()!.BlocksTouches = false;
            // The label is a child of the marker, so it moves and hides with it. Only the marker's
            // rectangle is stored, so the distance text is reached through the marker.
            UiKit.Label(marker, "Distance", "0 m", UiKit.Centered(0f, 24f, 90f, 24f), 17f, Palette.White);
            hud.EdgeMarkers[i] = marker.GetComponent<UiRect>()!;
            marker.SetActive(false);
        }

        // The hungry shark's health, top middle while one is near: clear of every control.
        hud.FoeBar = UiKit.Panel(hud.GeneralCanves, "FoeBar", UiKit.At(0.5f, 0f, 0f, 104f, 360f, 46f), radius: 14f);
        UiKit.Label(hud.FoeBar, "Title", "HUNGRY SHARK", UiKit.At(0f, 0.5f, 78f, 0f, 140f, 30f), 16f, Palette.Coral);
        SceneObject foeTrack = UiKit.Panel(hud.FoeBar, "FoeTrack", UiKit.At(0f, 0.5f, 250f, 0f, 190f, 20f), new Color32(0, 0, 0, 140), radius: 6f, outline: false);
        // The pivot at the left edge, as on the player's bar, makes a smaller local x scale empty
        // it toward the left: at 0.5 the 186 wide fill covers its left 93.
        hud.FoeBarFill = UiKit.Panel(foeTrack, "FoeBarFill",
            new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Pivot = new(0f, 0.5f), Position = new(2f, 0f), Size = new(-4f, -4f) },
            Palette.Danger, radius: 5f, outline: false);
        hud.FoeBar.SetActive(false);
    }

    private static void BuildControls(SharkHudParts hud, GameController_Basic controller)
    {
        hud.Objectives = UiKit.Panel(hud.MainCanves, "Objectives", UiKit.At(1f, 0f, -250f, 38f, 260f, 52f), radius: 16f);
        UiKit.Label(hud.Objectives, "Title", "KILLS", UiKit.At(0f, 0.5f, 48f, 0f, 80f, 40f), 18f, Palette.Sand);
        // Right-aligned before the slash, with the target left-aligned after it, so both numbers
        // stay close to the slash whether they have one digit or two.
        hud.Total_Killed = UiKit.Label(hud.Objectives, "Total_Killed", "0", UiKit.At(0.5f, 0.5f, 10f, 0f, 60f, 44f), 32f, align: TextAlign.Right);
        UiKit.Label(hud.Objectives, "Slash", "/", UiKit.At(0.5f, 0.5f, 56f, 0f, 24f, 44f), 28f, Palette.Muted);
        hud.Target_text = UiKit.Label(hud.Objectives, "Target_text", "0", UiKit.At(1f, 0.5f, -26f, 0f, 60f, 44f), 32f, Palette.Muted, TextAlign.Left);

        // The stick's picture; its camera's knob is what a finger grabs.
        hud.StickView = UiKit.Group(hud.MainCanves, "StickView", UiKit.At(0f, 1f, 170f, -170f, 280f, 280f));
        UiKit.Label(hud.StickView, "Keys", "W A S D", UiKit.At(0.5f, 1f, 0f, 4f, 200f, 28f), 18f, Palette.Muted);

        hud.Up = UiKit.HoldButton(hud.MainCanves, "UpButton", "UP", UiKit.At(1f, 1f, -300f, -250f, 100f, 100f), textSize: 24f)
            .WithShortcut(UpKey, "Space", GamepadButton.FaceDown);
        hud.Down = UiKit.HoldButton(hud.MainCanves, "DownButton", "DOWN", UiKit.At(1f, 1f, -300f, -120f, 100f, 100f), textSize: 22f)
            .WithShortcut(DownKey, "C", GamepadButton.FaceRight);
        // The click finds its method by name and passes its argument as text, so the compiler does
        // not check "true" against the parameter; nameof at least follows a rename.
        Button attack = UiKit.RoundButton(hud.MainCanves, "SharkAttackBtn", "BITE", UiKit.At(1f, 1f, -130f, -160f, 160f, 160f), new Color32(235, 95, 70, 170), 34f)
            .WithShortcut(AttackKey, "F", GamepadButton.RightTrigger)
            .OnClick(controller, nameof(GameController_Basic.DecreaseSharkHealthBool), "true");
        hud.SharkAttackBtn = attack.SceneObject;
        // Takes the stick and all three buttons together, so it has to come after they are
        // created.
        UiKit.TouchOnly(hud.StickView, hud.Up.SceneObject, hud.Down.SceneObject, hud.SharkAttackBtn);
        // Hidden on its own, so activating MainCanves does not bring up the bite button; it needs
        // a separate SetActive.
        hud.SharkAttackBtn.SetActive(false);
        hud.Pause = PauseMenu.PauseButton(hud.MainCanves, controller, UiKit.At(1f, 0f, -60f, 120f, 64f, 64f));
    }

    // The objective label is the second child of the first child; the OK button is the dialogue's second child.
    private static void BuildObjective(SharkHudParts hud, GameController_Basic controller)
    {
        (hud.ObjectiveDialouge, hud.ObjectiveText) =
            PlayDialogues.Objective(hud.DialogueCanvas, controller, nameof(GameController_Basic.ObjectiveDialogueOk_Button_Click));
        hud.ObjectiveDialouge.AddComponent(new AudioSource { Clip = SharkContent.ObjectiveCall });
    }

    // The message is the second child of the first child, as the controller writes it.
    private static void BuildFail(SharkHudParts hud)
    {
        hud.FailDialouge = UiKit.Dimmer(hud.DialogueCanvas, "FailDialouge");
        SceneObject panel = UiKit.Panel(hud.FailDialouge, "Panel", UiKit.Centered(0f, 0f, 640f, 200f));
        // The title takes child index 0 and the message index 1; a label added before the message
        // would make the controller write into the wrong one.
        UiKit.Label(panel, "Title", "SHARK BAY", UiKit.At(0.5f, 0f, 0f, 34f, 500f, 40f), 24f, Palette.Muted);
        UiKit.Label(panel, "Message", "-> Mission Failed!!!\n  The shark is worn out...", UiKit.Centered(0f, 20f, 600f, 120f), 38f, Palette.Sand);
        hud.FailDialouge.SetActive(false);
    }

    private static void BuildPause(SharkHudParts hud, GameController_Basic controller) =>
        hud.PauseDialogue = PauseMenu.Build(hud.DialogueCanvas, controller);

    /// <summary>
    /// Pairs of action and instruction, handed to the tutorial panel in this order. The ten bites
    /// are also stated in the fight hint, so keep the two texts in step.
    /// </summary>
    private static readonly (string action, string how)[] TutorialRows =
    [
        ("Steer", "move the mouse  /  A D  /  drag the stick"),
        ("Swim", "W forward, S back"),
        ("Rise, dive", "Space, C  /  push, pull the mouse  /  UP, DOWN"),
        ("Bite", "click  /  F  /  BITE: the jaws lunge at what is near"),
        ("Map", "turns with you: up is the way you swim"),
        ("Hunt", "markers: gold prey, white boats, red sharks, violet stings"),
        ("Boats", "come up under a boat to tip its diver in"),
        ("Fight", "touch a hungry shark and BITE it ten times"),
        ("Beware", "jellyfish and barracudas sting"),
        ("Pause", "II  /  Esc"),
    ];

    private static void BuildTutorial(SharkHudParts hud, GameController_Basic controller) =>
        hud.Toturial_shark = TutorialPanel.Build(hud.DialogueCanvas, "Toturial_shark", "HOW TO HUNT AS A SHARK", controller,
            nameof(GameController_Basic.TutorialCancel_Button_Click), TutorialRows);

    // The first fight's hint: a card at the top that leaves the fight in view, closed by its button or G.
    private static void BuildSharkHelp(SharkHudParts hud)
    {
        SceneObject card = UiKit.Panel(hud.DialogueCanvas, "SharkHelp", UiKit.At(0.5f, 0f, 0f, 146f, 720f, 150f));
        // Kept in a local because the close button calls Close on this component, not on the
        // controller, which is why this builder needs no controller.
        var hint = card.AddComponent(new HintPanel());
        UiKit.Label(card, "Title", "SHARK FIGHT!", UiKit.At(0.5f, 0f, 0f, 24f, 600f, 36f), 28f, Palette.Coral);
        UiKit.Label(card, "Text", "Stay on it and BITE (F) again and again.\nIts bar at the top empties in ten bites; yours drains while you touch.",
            UiKit.Centered(0f, -8f, 680f, 56f), 21f, Palette.White, bold: false);
        UiKit.Button(card, "SharkHelpClose", "GOT IT", UiKit.At(0.5f, 1f, 0f, -28f, 200f, 42f), Palette.Leaf, 22f)
            .WithShortcut(HintCloseKey, "G")
            .OnClick(hint, nameof(HintPanel.Close));
        card.SetActive(false);
        hud.SharkHelp = card;
    }
}
