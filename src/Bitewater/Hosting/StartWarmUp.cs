using Bitewater.Cli;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Window;

namespace Bitewater.Hosting;

/// <summary>
/// While the window opens, a throwaway runtime on its own thread builds the first scene, ticks it once and
/// makes its pictures: the code is compiled and the content built in code is cached (sounds, models,
/// pictures) before the real scene needs them. It shares nothing with the player's runtime but those
/// caches, which are made for use from any thread, and it saves nothing.
/// </summary>
public static class StartWarmUp
{
    public static Task Start(SceneCatalogue catalogue, LaunchOptions options) => Task.Run(() =>
    {
        try
        {
            WarmUp(catalogue, options);
        }
        catch (Exception)
        {
            // Only a head start: the real scene does the same work next and reports what goes wrong.
        }
    });

    private static void WarmUp(SceneCatalogue catalogue, LaunchOptions options)
    {
        Runtime runtime = GameRuntime.Create(catalogue, SettingsStore.InMemory(), null, options.Seed ?? 0);
        runtime.CanvasSize = CanvasScale.For(options.Width, options.Height).Size;
        Scene scene = options.Scene != null ? runtime.LoadSceneNow(options.Scene) : runtime.LoadSceneNow(0);
        runtime.Tick();
        runtime.EndFrame();
        var pictures = new List<Image>();
        for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].GetComponentsInChildren(pictures, includeInactive: true);
        foreach (Image picture in pictures)
            if (!string.IsNullOrEmpty(picture.Sprite)) SpriteLibrary.Get(picture.Sprite);
    }
}
