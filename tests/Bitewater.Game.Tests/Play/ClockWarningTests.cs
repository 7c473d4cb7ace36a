/*
 * Runs a one-minute hunt clock in a bare scene and checks its final countdown. The test drives the
 * host until the label shows given times, then compares the warning flag, label colour, font size
 * and count of sounds played with what held earlier.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Play;

public sealed class ClockWarningTests
{
    [Fact]
    public void The_last_ten_seconds_tick_once_a_second_in_red_and_the_clock_stays_calm_before()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, 1); // one minute
        SceneObject clock = null!;
        HeadlessHost host = HeadlessHost.ForScene(scene =>
        {
            clock = PlayDialogues.Clock(scene).clock;
            clock.AddComponent(new Bitewater.Game.Play.Timer { Modes = [HuntMode.Info] });
        }, store);
        TextLabel label = clock.GetComponent<TextLabel>()!;
        ClockWarning warning = clock.GetComponent<ClockWarning>()!;
        host.Step();
        Color32 calm = label.Color;

        Assert.True(host.RunUntil(() => label.Text == "0 : 11", 60f));
        Assert.False(warning.Warning);
        // Counted at 0 : 11, so sounds from before the warning do not enter the difference checked
        // at the end.
        int before = host.Runtime.Audio.PlayCount;

        Assert.True(host.RunUntil(() => label.Text == "0 : 10", 1.1f));
        // One more step lets the warning act on the new text, whichever component updates first.
        host.Step();
        Assert.True(warning.Warning);
        Assert.NotEqual(calm, label.Color);
        Assert.True(label.FontSize > 32f);
        Assert.True(host.RunUntil(() => label.Text == "0 : 5", 6f));
        host.Step();
        Assert.Equal(6, host.Runtime.Audio.PlayCount - before); // 10, 9, 8, 7, 6, 5
    }
}
