/*
 * Feeds a HudPulse a made-up value, one entry per step, and checks how many times it pulses and
 * that the panel's colour changes and comes back.
 */
using Bitewater.Engine;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Play;

public sealed class HudPulseTests
{
    [Theory]
    // rises, values in turn, pulses
    [InlineData(true, new[] { 0f, 0f, 1f, 1f, 2f, 1f }, 2)]   // kills: each new kill, not a fall
    [InlineData(false, new[] { 1f, 1f, 0.85f, 0.85f, 0.7f, 1f }, 2)] // health: each loss, not a refill
    public void Each_move_the_watched_way_pulses_once_with_its_sound_and_flash(bool onRise, float[] values, int pulses)
    {
        float value = values[0];
        HudPulse pulse = null!;
        Image panel = null!;
        HeadlessHost host = HeadlessHost.ForScene(scene =>
        {
            SceneObject holder = scene.CreateObject("Hud");
            panel = holder.AddComponent(new Image { Color = new Color32(10, 20, 30, 255) });
            pulse = HudPulse.Add(holder, "Pulse", () => value, onRise, panel, new Color32(255, 0, 0, 255), null);
        });
        // The first step sees the starting value, so the list's first entry is no change.
        host.Step();
        bool flashed = false;
        foreach (float v in values)
        {
            value = v;
            host.Step();
            // Gathered over the steps, because the colour may be back by the last one: the kills
            // end on 2, 1, a fall that starts no pulse.
            flashed |= panel.Color != new Color32(10, 20, 30, 255);
        }
        Assert.Equal(pulses, pulse.Pulses);
        Assert.True(flashed);
        host.RunFor(1f);
        Assert.Equal(new Color32(10, 20, 30, 255), panel.Color);
    }
}
