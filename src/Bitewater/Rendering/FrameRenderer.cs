using Bitewater.Engine;
using Bitewater.Window;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// One drawn frame: camera views into their textures, then the sky and the 3D scene from the main
/// camera, the UI over it, and the full-screen flashes and fade on top.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene;
    private readonly TextPainter text;
    private readonly SpriteTextures sprites;
    private readonly CameraViewTargets views = new();
    private readonly UiRenderer ui;
    private readonly OverlayPainter overlays;
    private readonly StatusPainter status;
    private Scene? prepared;
    private readonly List<string> pictureNames = new();

    public FrameRenderer(Func<string, SpriteImage?> spriteLookup, FontRaster? boldFont, FontRaster? regularFont, DebugLog? log)
    {
        scene = new SceneRenderer(new MaterialTextures(spriteLookup));
        text = new TextPainter(boldFont, regularFont);
        sprites = new SpriteTextures(spriteLookup, log);
        ui = new UiRenderer(text, sprites, views);
        overlays = new OverlayPainter(sprites);
        status = new StatusPainter(text);
    }

    public bool HasTrueTypeFont => text.HasTrueType;

    /// <summary>Draw calls of the last main view.</summary>
    public int DrawCalls => scene.DrawCalls;

    public int Culled => scene.Culled;

    /// <summary>Triangles of the last main view.</summary>
    public int Triangles => scene.Triangles;

    /// <summary>Draws the runtime's scene between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime, CanvasScale canvas, int width, int height)
    {
        Scene? current = runtime.ActiveScene;
        if (current == null)
        {
            Raylib.ClearBackground(Color.Black);
            status.Draw(runtime.Effects, canvas.Scale, width, height);
            return;
        }

        if (current != prepared) PreparePictures(current);

        // Texture passes first: they change the render target.
        views.Render(current, runtime, canvas, scene);

        Camera? camera = current.MainCamera;
        if (camera != null)
        {
            Raylib.ClearBackground(ColorMath.ToRaylib(current.Environment.Sky.Horizon));
            scene.Draw(current, camera, width, height, runtime.Effects.Shake, drawSky: true);
        }
        else
        {
            Raylib.ClearBackground(Color.Black);
        }
        ui.Draw(current, runtime, canvas);
        overlays.Draw(runtime.Effects, width, height);
        status.Draw(runtime.Effects, canvas.Scale, width, height, ui.ControlRects);
    }

    // A new scene's pictures are made and uploaded on its first frame, hidden ones included (a dialogue's, the pain
    // flash's), so none is made in play the first time it shows.
    private void PreparePictures(Scene current)
    {
        prepared = current;
        ScenePictureNames.Collect(current, pictureNames);
        foreach (string name in pictureNames) sprites.Prepare(name);
    }

    public void Dispose()
    {
        views.Dispose();
        sprites.Dispose();
        text.Dispose();
        scene.Dispose();
    }
}
