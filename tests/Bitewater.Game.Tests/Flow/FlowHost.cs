using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Flow;

/// <summary>
/// A headless run of the real game. Play scenes the build does not have yet are stood in for by empty
/// scenes, so the menus' roads into play can be seen to arrive.
/// </summary>
internal static class FlowHost
{
    public static HeadlessHost Create(bool strict = true)
    {
        SceneCatalogue catalogue = GameCatalogue.Create();
        foreach (string play in new[] { SceneNames.GamePlay, SceneNames.SharkGamePlay })
            if (catalogue.IndexOf(play) < 0) catalogue.Add(play, _ => { });
        return new HeadlessHost(catalogue, strict: strict);
    }

    /// <summary>The scene loaded with the store prepared first, after its first frame.</summary>
    public static HeadlessHost At(string scene, Action<SettingsStore>? prepare = null, bool strict = true)
    {
        HeadlessHost host = Create(strict);
        prepare?.Invoke(host.Store);
        host.Load(scene);
        host.Step();
        return host;
    }

    /// <summary>A run of one small scene built by the test.</summary>
    public static HeadlessHost Fixture(Action<Scene> build, bool strict = true) =>
        HeadlessHost.ForScene(build, strict: strict, name: "Fixture");

    public static bool Shown(this HeadlessHost host, string name) => host.Find(name).ActiveInHierarchy;

    public static int Plays(this HeadlessHost host) => host.Runtime.Audio.PlayCount;

    /// <summary>A press and release with the mouse at the middle of a shown control, over two frames: what the player does.</summary>
    public static void Tap(this HeadlessHost host, string control)
    {
        Component found = host.Runtime.Ui.FindControl(host.Scene, control)
            ?? throw new InvalidOperationException($"no shown control '{control}' in scene '{host.SceneName}'");
        Vector2 middle = UiLayout.Bounds(found.SceneObject, host.Runtime.CanvasSize).Center;
        host.Touch(0, true, middle);
        host.Step();
        host.Touch(0, false, middle);
        host.Step();
    }
}
