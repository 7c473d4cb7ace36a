using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>Whether a level ended on the result screen "LevelComplete".</summary>
internal static class ResultScreen
{
    private static bool InGame(HeadlessHost host) => host.Runtime.Catalogue.IndexOf(SceneNames.LevelComplete) >= 0;

    /// <summary>The result screen has loaded (or, while the game has no such scene yet, its load was asked for).</summary>
    public static bool Requested(HeadlessHost host) =>
        host.SceneName == SceneNames.LevelComplete || host.Log.Contains($"error: no scene named '{SceneNames.LevelComplete}' in this game");

    public static void AssertShown(HeadlessHost host)
    {
        if (InGame(host)) Assert.Equal(SceneNames.LevelComplete, host.SceneName);
        else Assert.True(Requested(host), "the result screen was never asked for");
    }
}
