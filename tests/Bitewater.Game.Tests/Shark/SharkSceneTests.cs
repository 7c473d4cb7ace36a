/*
 * Starts a driver for each level from 1 to 10, runs three seconds of play, then checks that the
 * shark scene is still loaded and that the chosen level's object is active.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The scene loads and runs for every stored level.</summary>
public sealed class SharkSceneTests
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_level_builds_and_plays_a_while(int level)
    {
        var play = new SharkDriver(level);
        play.Begin();
        play.Host.RunFor(3f);
        Assert.Equal(SceneNames.SharkGamePlay, play.Host.SceneName);
        Assert.True(play.Level(level).ActiveSelf);
    }
}
