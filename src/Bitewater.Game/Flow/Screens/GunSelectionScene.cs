/*
 * Builds the gun choice from one table: each entry of Guns yields a view (a stand with its own
 * camera) and a card that shows what that camera sees. Both go into arrays with the table's index,
 * which CarSelectionScript receives along with the main camera, the canvas and the guns group. The
 * buttons then call that script by method name, so it has to exist before them. Geometry is scaled
 * from each model's length, and the layout of the card hangs on two shared centres.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// "GunSelection": each gun turns on its own stand, far off the shore, seen by its own camera (the view named
/// after the gun) through the card of that gun. Entry 0 is laid out shown, the others hidden.
/// </summary>
public static class GunSelectionScene
{
    // The bars are worked out from the guns' own values, so the card always tells the truth about the gun.
    private sealed record Gun(GunSpec Spec, string Title, string Blurb)
    {
        /// <summary>
        /// Does several jobs at once: it picks the model in FlowContent.Gun, where an unlisted name
        /// falls through to the sniper, it names the scene objects, and it completes the picture
        /// key "gun/" + Name.
        /// </summary>
        public string Name => Spec.Name;
    }

    /// <summary>
    /// The order here is the order of the views, the cards, the counter and the stands' places, so
    /// moving an entry moves all four together.
    /// </summary>
    private static readonly Gun[] Guns =
    [
        new(GunSpecs.Shotgun, "Pump Shotgun", "Two blasts up close drop any one."),
        new(GunSpecs.M1911, "M1911 Pistol", "Light, quick and steady."),
        new(GunSpecs.Sniper, "Sniper Rifle", "Picks them off from afar."),
    ];

    /// <summary>
    /// Offsets from the middle of the canvas, with y growing downwards; frames, cards and arrows
    /// all use them, so a frame and its contents move as one.
    /// </summary>
    private static readonly Vector2 ViewCenter = new(-160f, -10f);
    private static readonly Vector2 StatsCenter = new(455f, -10f);

    public static void Build(Scene scene)
    {
        SceneObject mainCamera = MenuStage.Backdrop(scene, new Vector3(9f, 3f, 2f), new Vector3(-2f, 2f, 45f));

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        MenuStage.Title(canvas, "Choose Your Gun", "Your pick goes with you into every hunt.");

        SceneObject guns = UiKit.Group(canvas, "Guns", UiKit.Fill());
        // The frames are built before the cards in the same group, so the cards draw over them.
        UiKit.Panel(guns, "ViewFrame", UiKit.Centered(ViewCenter.X, ViewCenter.Y, 660f, 370f), new Color32(8, 22, 36, 235));
        UiKit.Panel(guns, "StatsFrame", UiKit.Centered(StatsCenter.X, StatsCenter.Y, 310f, 370f));

        var views = new SceneObject[Guns.Length];
        var cards = new SceneObject[Guns.Length];
        for (int i = 0; i < Guns.Length; i++)
        {
            // The stand comes first because the card needs its camera. Stand must return the
            // object that carries the Camera, or the lookup on the next line gives null.
            views[i] = Stand(scene, Guns[i], i);
            cards[i] = Card(guns, Guns[i], views[i].GetComponent<Camera>()!, i);
            views[i].SetActive(i == 0);
            cards[i].SetActive(i == 0);
        }

        SceneObject selectionObject = scene.CreateObject("CarSelection");
        var selection = selectionObject.AddComponent(new CarSelectionScript
        {
            clickSound = FlowContent.Click,
            CarSelectionCamra = views,
            MainCameraa = mainCamera,
            MainCanves = canvas,
            guns = guns,
            GunImages = cards,
        });

        // Handed over after the script is created, since the button needs the script as its click
        // target and the script needs the button.
        selection.PreviousButton = UiKit.RoundButton(guns, "PreviousButton", "\u25C0", UiKit.Centered(-540f, ViewCenter.Y, 80f, 80f), Palette.Aqua, 30f)
            .OnClick(selection, nameof(CarSelectionScript.Previous_SwitchCar))
            .WithShortcut(Key.Left, "Left", GamepadButton.DpadLeft);
        UiKit.RoundButton(guns, "NextButton", "\u25B6", UiKit.Centered(220f, ViewCenter.Y, 80f, 80f), Palette.Aqua, 30f)
            .OnClick(selection, nameof(CarSelectionScript.Next_SwitchCar))
            .WithShortcut(Key.Right, "Right", GamepadButton.DpadRight);

        UiKit.Button(canvas, "ModesButton", "Modes", UiKit.At(0f, 1f, 125f, -56f, 190f, 60f), Palette.Slate, 26f)
            .OnClick(selection, nameof(CarSelectionScript.Goes_Career_Mode))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        UiKit.Button(canvas, "FreeRoamButton", "Free Roam", UiKit.At(0f, 1f, 335f, -56f, 190f, 60f), Palette.Slate, 26f)
            .OnClick(selection, nameof(CarSelectionScript.Goes_Free_Mode))
            .WithShortcut(Key.F, "F");
        UiKit.Button(canvas, "PlayButton", "Play", UiKit.At(1f, 1f, -160f, -60f, 260f, 72f), Palette.Coral, 36f)
            .OnClick(selection, nameof(CarSelectionScript.Play_Btn_Selection))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown);

        // Built last on the canvas so that it covers the buttons and cards.
        selection.Loading_image = UiKit.LoadingImage(canvas);
    }

    /// <summary>A stand far off the shore with the gun turning on it, side on, and the camera that looks at it: the gun's view.</summary>
    private static SceneObject Stand(Scene scene, Gun gun, int index)
    {
        // The model's extent along Z sets the size of the whole view; the floor of 0.3 keeps a
        // very short model from shrinking the stand and pulling the camera in too close.
        MeshData model = FlowContent.Gun(gun.Name);
        MeshBounds bounds = model.Bounds;
        float length = MathF.Max(bounds.Size.Z, 0.3f);
        SceneObject stand = scene.CreateObject(gun.Name + "Stand");
        // Stands sit at x = 1000, 1040 and 1080, while the shore is only 220 across. The 40
        // between them is well past the cameras' far clip of 12, so no view shows a neighbour.
        stand.LocalPosition = new Vector3(1000f + index * 40f, 0f, 0f);
        // For a length of 1 the base sits 0.65 below the gun's centre at scale 0.35; both grow in
        // step with the gun.
        MenuStage.Model(stand, "Base", FlowContent.Stand, new Vector3(0f, -0.45f * length - 0.2f * length, 0f), 0f, 0.35f * length);
        SceneObject turntable = stand.AddChild("Turntable");
        // The camera looks along Z, as the gun's length does, so a quarter turn lays the gun
        // across the picture at the start.
        turntable.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        turntable.AddComponent(new Turntable { DegreesPerSecond = 30f });
        // Centred on the turntable, so it turns about its middle, not about the grip.
        MenuStage.Model(turntable, "Model", model, -bounds.Center, 0f);

        SceneObject view = stand.AddChild(gun.Name);
        float d = length * 1.05f;
        // For a length of 1, d is 1.05 and the camera stands 0.315 up and 1.05 back. It must be
        // placed before LookAt, which aims from where it is.
        view.LocalPosition = new Vector3(0f, 0.3f * d, -d);
        view.LookAt(stand.Position);
        // IsMain is false so that the backdrop's camera stays the scene's main one.
        view.AddComponent(new Camera { IsMain = false, FieldOfView = 40f, NearClip = 0.05f, FarClip = 12f, ClearColor = new Color32(14, 34, 52) });
        return view;
    }

    /// <summary>The gun's card: what its camera sees, its name, picture and figures.</summary>
    private static SceneObject Card(SceneObject guns, Gun gun, Camera source, int index)
    {
        SceneObject card = UiKit.Group(guns, gun.Name + "Card", UiKit.Fill());
        UiKit.Group(card, "View", UiKit.Centered(ViewCenter.X, ViewCenter.Y, 640f, 350f)).AddComponent(new CameraView { Source = source });
        UiKit.Label(card, "Counter", $"{index + 1} / {Guns.Length}", UiKit.Centered(ViewCenter.X, 207f, 200f, 30f), 22f, Palette.Muted);

        // The top edge of the stats frame: -10 less half of its height of 370 gives -195, and the
        // rows below are measured down from there.
        float x = StatsCenter.X, top = StatsCenter.Y - 185f;
        UiKit.Label(card, "Name", gun.Title, UiKit.Centered(x, top + 40f, 290f, 44f), 32f, Palette.Sand);
        UiKit.Picture(card, "Picture", UiKit.Centered(x, top + 112f, 240f, 90f), "gun/" + gun.Name);
        Stat(card, "Power", GunSpecs.Power(gun.Spec), x, top + 178f);
        Stat(card, "Range", GunSpecs.Reach(gun.Spec), x, top + 218f);
        Stat(card, "Accuracy", GunSpecs.Accuracy(gun.Spec), x, top + 258f);
        Stat(card, "Fire rate", GunSpecs.FireRate(gun.Spec), x, top + 298f);
        UiKit.Label(card, "Blurb", gun.Blurb, UiKit.Centered(x, top + 340f, 290f, 30f), 19f, Palette.White, bold: false);
        return card;
    }

    private static void Stat(SceneObject card, string name, float value, float x, float y)
    {
        UiKit.Label(card, name + "Label", name, UiKit.Centered(x - 85f, y, 110f, 30f), 20f, Palette.Muted, TextAlign.Left, bold: false);
        UiKit.Panel(card, name + "Bar", UiKit.Centered(x + 55f, y, 160f, 14f), new Color32(255, 255, 255, 40), radius: 7f, outline: false);
        float width = 160f * value;
        // Shifted left by half of the missing width so the fill starts where the bar does. With
        // value 0.5 the width is 80 and the centre x + 15, so its left edge is x - 25, the same as
        // the 160-wide bar's.
        UiKit.Panel(card, name + "Fill", UiKit.Centered(x + 55f - (160f - width) * 0.5f, y, width, 14f), Palette.Sand, radius: 7f, outline: false);
    }
}
