/*
 * Checks when the on-screen touch controls and the key legend are drawn, and how the player's
 * setting for them is stored. InPlay brings a mode past its opening dialogue, and Drawn and
 * LegendShown then ask the UI's draw order what is visible. The main test goes from keyboard play
 * through pause and resume to a finger on the screen, so its steps depend on one another. The
 * settings test clicks through the choices on the Home scene.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Play;

/// <summary>On a desktop the play area is clear: the touch controls are hidden, a key legend stands in for their caps.</summary>
public sealed class DesktopTouchControlsTests
{
    /// <summary>
    /// Hunt and scuba share a scene and both have a Joystick and a LookPad, so those are given by
    /// full path; a bare name could find the other mode's control.
    /// </summary>
    public static TheoryData<string, string, string[]> Modes => new()
    {
        { HuntMode.Name, SceneNames.GamePlay, ["MainCanves/Hunt_Controls/Joystick", "MainCanves/Hunt_Controls/LookPad", "FireButton", "ZoomButton", "WeaponButton"] },
        { ScubaMode.Name, SceneNames.GamePlay, ["MainCanves/Scuba_Controls/Joystick", "MainCanves/Scuba_Controls/LookPad", "MainCanves/Scuba_Controls/UpButton", "MainCanves/Scuba_Controls/DownButton", "CameraButton"] },
        { SharkMode.Name, SceneNames.SharkGamePlay, ["StickView", "UpButton", "DownButton", "SharkAttackBtn"] },
    };

    /// <summary>
    /// Starts a mode at level 2 with its tutorials and the shark intro marked as seen, since a
    /// first-visit tutorial would stop time and cover play. The fixed seed keeps runs alike.
    /// </summary>
    private static HeadlessHost InPlay(string mode, string scene)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, mode);
        store.SetInt(GameModes.Table.Find(mode)!.LevelKey, 2);
        store.SetInt(SavedKeys.TutorialHunt, 1);
        store.SetInt(SavedKeys.TutorialScuba, 1);
        store.SetInt(SavedKeys.TutorialSharkMode, 1);
        store.SetInt(SavedKeys.AnimationShark, 1);
        store.SetString(SavedKeys.SelectedGun, "M1911");
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 4);
        host.Load(scene);
        host.Step();
        host.Click("OK");
        host.Step(2);
        return host;
    }

    /// <summary>
    /// IsHiddenAt takes a position in the draw order, not an object, so the target's index is
    /// looked up first. An object missing from the order counts as not drawn.
    /// </summary>
    private static bool Drawn(HeadlessHost host, string name)
    {
        IReadOnlyList<SceneObject> order = host.Runtime.Ui.DrawOrder(host.Scene);
        SceneObject target = host.Find(name);
        for (int i = 0; i < order.Count; i++)
            if (order[i] == target) return !host.Runtime.Ui.IsHiddenAt(i);
        return false;
    }

    // Each mode of the scene has its own legend; the one of the mode in play is the one that shows.
    private static bool LegendShown(HeadlessHost host)
    {
        IReadOnlyList<SceneObject> order = host.Runtime.Ui.DrawOrder(host.Scene);
        for (int i = 0; i < order.Count; i++)
            if (order[i].Name == "KeyLegend" && !host.Runtime.Ui.IsHiddenAt(i)) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void No_touch_control_is_drawn_on_a_desktop_while_the_pause_control_and_the_legend_are(string mode, string scene, string[] touchControls)
    {
        HeadlessHost host = InPlay(mode, scene);

        foreach (string control in touchControls)
        {
            // The control is active and yet not drawn: hiding happens in the UI's drawing, not by
            // switching the object off, so a test of the active flag alone would miss it.
            Assert.True(host.Find(control).ActiveInHierarchy, control + " is on, as play turns it on");
            Assert.False(Drawn(host, control), control + " is drawn on a desktop");
        }
        Assert.True(Drawn(host, "PauseButton"));
        Assert.True(LegendShown(host));

        // The legend goes away by itself after ShowSeconds; the extra half second keeps the check
        // clear of the boundary. Pausing brings it back and resuming removes it.
        host.RunFor(Bitewater.Game.Play.KeyLegend.ShowSeconds + 0.5f);
        Assert.False(LegendShown(host));
        host.Click("PauseButton");
        host.Step(2);
        Assert.True(LegendShown(host));
        host.Click("RESUME");
        host.Step(2);
        Assert.False(LegendShown(host));

        // A finger on the screen brings them back; the legend gives way to their caps.
        host.Touch(1, true, new System.Numerics.Vector2(640f, 400f));
        host.Step(2);
        foreach (string control in touchControls) Assert.True(Drawn(host, control), control + " after a touch");
        // Pausing showed the legend earlier, but after a touch it must stay away even then.
        host.Click("PauseButton");
        host.Step(2);
        Assert.False(LegendShown(host));
    }

    [Fact]
    public void The_setting_is_stored_and_applied_round_Auto_Always_Never()
    {
        // The store starts empty, so the first label read is the default, Auto.
        HeadlessHost host = FlowHostless();
        host.Click("SettingsButton");
        Assert.Equal("Auto", host.Find<TextLabel>(TouchText).Text);
        host.Click("TouchControlsButton");
        // The stored number and the live mode are checked together, as a click must change both: 0
        // for Auto is followed by 1, then 2, and a third click returns to Auto.
        Assert.Equal((1, TouchControlsMode.Always), (host.Store.GetInt(SavedKeys.TouchControls), host.Runtime.Ui.TouchControls.Mode));
        host.Click("TouchControlsButton");
        Assert.Equal((2, TouchControlsMode.Never, "Never"),
            (host.Store.GetInt(SavedKeys.TouchControls), host.Runtime.Ui.TouchControls.Mode, host.Find<TextLabel>(TouchText).Text));
        host.Click("TouchControlsButton");
        Assert.Equal(TouchControlsMode.Auto, host.Runtime.Ui.TouchControls.Mode);
    }

    private const string TouchText = "SettingsCanvas/SettingsDialogue/Panel/General/TouchControlsButton/Text";

    private static HeadlessHost FlowHostless()
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 1);
        host.Load(SceneNames.Home);
        host.Step();
        return host;
    }
}
