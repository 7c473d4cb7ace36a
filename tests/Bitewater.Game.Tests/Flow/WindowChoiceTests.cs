using Bitewater.Engine.Platform;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

/// <summary>The window the settings offer: sizes that fit the monitor, and one full screen for the switch and F11.</summary>
public sealed class WindowChoiceTests
{
    [Theory]
    [InlineData(1366, 768, new[] { "1280x720", "960x720", "800x600" })]
    [InlineData(1920, 1080, new[] { "1280x720", "1600x900", "1920x1080", "1280x800", "960x720", "800x600" })]
    [InlineData(800, 600, new[] { "1280x720", "800x600" })] // the first size stays, as the one a new window opens at
    [InlineData(0, 0, new[] { "1280x720", "1600x900", "1920x1080", "1280x800", "960x720", "800x600", "2560x1080" })]
    public void Only_sizes_that_fit_the_monitor_are_offered(int monitorWidth, int monitorHeight, string[] offered)
    {
        var window = new WindowMode { MonitorWidth = monitorWidth, MonitorHeight = monitorHeight };
        Assert.Equal(offered, PlayerSettings.FittingSizes(window));
    }

    [Fact]
    public void The_switch_and_F11_turn_one_full_screen_that_is_saved()
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 1);
        host.Load(SceneNames.Home);
        host.Step();

        PlayerSettings.ToggleFullscreen(host.Runtime); // F11
        Assert.Equal((1, true, 1), (host.Store.GetInt(SavedKeys.Fullscreen), host.Runtime.Window.Fullscreen, host.Store.SaveCount));
        host.Click("SettingsButton");
        host.Step();
        const string label = "SettingsCanvas/SettingsDialogue/Panel/General/Switch_" + SavedKeys.Fullscreen + "/Text";
        Assert.Equal("On", host.Find<TextLabel>(label).Text);
        host.Click("Switch_" + SavedKeys.Fullscreen);
        Assert.Equal((0, false), (host.Store.GetInt(SavedKeys.Fullscreen), host.Runtime.Window.Fullscreen));
        PlayerSettings.ToggleFullscreen(host.Runtime); // F11 with the dialogue open
        host.Step();
        Assert.Equal("On", host.Find<TextLabel>(label).Text);
    }
}
