using Bitewater.Engine;
using Bitewater.Window;
using Raylib_cs;

namespace Bitewater.Rendering;

/// <summary>
/// The pictures of the UI's camera views: each view's camera is drawn into a texture of the view's
/// size before the main pass, and the UI draws that texture in the view's rect.
/// </summary>
public sealed class CameraViewTargets : IDisposable
{
    private readonly Dictionary<CameraView, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private Scene? scene;

    /// <summary>Renders every shown camera view of the scene.</summary>
    public void Render(Scene current, Runtime runtime, CanvasScale canvas, SceneRenderer renderer)
    {
        if (current != scene)
        {
            // Views belong to their scene: a new scene starts with none.
            Clear();
            scene = current;
        }
        IReadOnlyList<SceneObject> order = runtime.Ui.DrawOrder(current);
        for (int i = 0; i < order.Count; i++)
        {
            SceneObject obj = order[i];
            ReadOnlyItems<Component> components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not CameraView view || !view.IsLive) continue;
                Camera? source = view.Source;
                if (source == null || !source.IsLive) continue;
                UiBounds bounds = UiLayout.Bounds(obj, canvas.Size);
                int width = (int)MathF.Round(bounds.Width * canvas.Scale);
                int height = (int)MathF.Round(bounds.Height * canvas.Scale);
                if (width < 2 || height < 2) continue;
                RenderTexture2D target = TargetFor(view, width, height);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(ColorMath.ToRaylib(source.ClearColor));
                renderer.Draw(current, source, width, height, shake: 0f, drawSky: false);
                Raylib.EndTextureMode();
            }
        }
    }

    /// <summary>The texture rendered for a view this frame.</summary>
    public bool TryGet(CameraView view, out RenderTexture2D target) => targets.TryGetValue(view, out target);

    private RenderTexture2D TargetFor(CameraView view, int width, int height)
    {
        if (targets.TryGetValue(view, out RenderTexture2D known))
        {
            if (known.Texture.Width == width && known.Texture.Height == height) return known;
            Raylib.UnloadRenderTexture(known);
        }
        RenderTexture2D made = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        targets[view] = made;
        return made;
    }

    private void Clear()
    {
        foreach (RenderTexture2D target in targets.Values) Raylib.UnloadRenderTexture(target);
        targets.Clear();
    }

    public void Dispose() => Clear();
}
