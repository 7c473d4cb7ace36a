using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>Small scenes for one behaviour each: the scene under test plus empty scenes for every name the hunt loads.</summary>
internal static class HuntFixture
{
    public const string SceneName = "Fixture";

    public static HeadlessHost Host(Action<Scene> build, Action<SettingsStore>? keys = null, int seed = 1)
    {
        SettingsStore store = SettingsStore.InMemory();
        keys?.Invoke(store);
        return HeadlessHost.ForScene(build, store, seed, name: SceneName, alsoListed:
            [SceneDefinition.Empty(SceneNames.Home), SceneDefinition.Empty(SceneNames.GamePlay), SceneDefinition.Empty(SceneNames.LevelComplete)]);
    }

    public static Action<SettingsStore> Hunt(int level) => s =>
    {
        s.SetString(SavedKeys.Mode, HuntMode.Name);
        s.SetInt(SavedKeys.LevelFps, level);
    };

    public static double Now(this HeadlessHost host) => host.Runtime.Time.Time;
}

/// <summary>Takes the controller's messages in place of a real controller.</summary>
internal sealed class MessageRecorder : Script
{
    public readonly List<string> Messages = new();
    public readonly List<double> Times = new();

    public void MessageDisplayDilaogue(string msg)
    {
        Messages.Add(msg);
        Times.Add(Runtime.Time.Time);
    }
}
