using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>The first scene of the build: the game's name over a night sea with a fin, for two seconds.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        // No 3D camera: the night sea is a picture over the whole screen, and a frame with no 3D view is the quickest
        // first frame the window can show.
        scene.CreateObject("Loading").AddComponent(new Loading());

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Picture(canvas, "Ocean", UiKit.Fill(), MenuSprites.SplashOcean);
        UiKit.Label(canvas, "GameName", "BITEWATER", UiKit.Centered(0f, -150f, 1100f, 150f), 132f, Palette.Sand);
        UiKit.Label(canvas, "Tagline", "Alligators. Sharks. Deep water.", UiKit.Centered(0f, -55f, 1000f, 50f), 34f, Palette.Muted, bold: false);
    }
}
