using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>What the result screen "LevelComplete" shows once a level has ended.</summary>
internal static class ResultScreen
{
    /// <summary>The result screen is up and reads the outcome: won, lost, or lost on time.</summary>
    public static void AssertShown(HeadlessHost host, bool won, bool timeUp = false)
    {
        Assert.Equal(SceneNames.LevelComplete, host.SceneName);
        host.Step();
        Assert.Equal(won, host.Find("CompleteText").ActiveSelf);
        Assert.Equal(!won, host.Find("OverText").ActiveSelf);
        Assert.Equal(timeUp, host.Find("TimesUpText").ActiveSelf);
    }
}
