/*
 * Lays out the free roam in one pass: sky and shore, two circling models, the camera with its
 * roaming script, then the canvas. Once Build returns, Circler and FreeRoamCamera do the moving,
 * and the Home button loads the menu scene.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// "FreeMode": a free roam of the lagoon and its shore, with nothing hostile and no clock. Home (Esc) leads back
/// to the main menu; no key is written.
/// </summary>
public static class FreeModeScene
{
    public static void Build(Scene scene)
    {
        MenuStage.DaySky(scene);
        MenuStage.Shore(scene);
        SceneObject wildlife = scene.CreateObject("Wildlife");
        SceneObject boat = wildlife.AddChild("Boat");
        MenuStage.Model(boat, "Hull", FlowContent.Boat, Vector3.Zero, 0f);
        // Circler rewrites this object's position and rotation on every update, so a fixed offset
        // must go on the child model, as with the dolphin's Body at -0.15.
        boat.AddComponent(new Circler { Center = new Vector3(4f, 0f, 32f), Radius = 12f, DegreesPerSecond = 5f, Bob = 0.12f });
        SceneObject dolphin = wildlife.AddChild("Dolphin");
        MenuStage.Model(dolphin, "Body", FlowContent.Dolphin, new Vector3(0f, -0.15f, 0f), 0f);
        // The negative speed runs the circle the other way; Circler turns the heading by its sign,
        // so the dolphin still faces forward.
        dolphin.AddComponent(new Circler { Center = new Vector3(-10f, 0f, 28f), Radius = 7f, DegreesPerSecond = -22f, Bob = 0.25f });

        SceneObject camera = MenuStage.MainCamera(scene, new Vector3(0f, 2f, 1f), new Vector3(0f, 1.8f, 30f));
        // Without Ground the eye would take the land as flat at height 0 and sink into the banks.
        camera.AddComponent(new FreeRoamCamera { Ground = FlowContent.GroundHeight });

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Button(canvas, "HomeButton", "Home", UiKit.At(0f, 0f, 100f, 50f, 160f, 56f), Palette.Slate, 26f)
            .OnClick(() => scene.Runtime.LoadScene(SceneNames.Home), "LoadHome")
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        UiKit.Label(canvas, "Title", "Free Roam", UiKit.At(0.5f, 0f, 0f, 50f, 600f, 56f), 40f, Palette.Sand);
        SceneObject help = UiKit.Panel(canvas, "Help", UiKit.At(0.5f, 1f, 0f, -40f, 820f, 48f), Palette.Panel, radius: 24f, outline: false);
        UiKit.Label(help, "Text", "WASD or arrows: move    Space / C: up / down    Drag: look", UiKit.Fill(), 20f, Palette.White, bold: false);
    }
}
