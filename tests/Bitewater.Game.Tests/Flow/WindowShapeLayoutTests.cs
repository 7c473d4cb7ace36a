/*
 * Lays out the screens and dialogues without a real window and checks their geometry in canvas
 * units. Each case sets the canvas size for a window, stores the values the screen depends on,
 * loads it, opens a dialogue where one is wanted and hands over to AssertFits. That method checks
 * the drawn elements against the canvas edges first, then collects the controls that take a press
 * at their centre and compares them pair by pair. The order matters: canvas size and stored values
 * have to be in place before the scene is loaded.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Window;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;

namespace Bitewater.Game.Tests.Flow;

/// <summary>
/// Every screen at every window shape a desktop player may have: every drawn element inside the window, every shown
/// control taking the press at its middle, and no two controls on top of each other.
/// </summary>
public sealed class WindowShapeLayoutTests
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (960, 720),   // 4:3
        (1280, 800),  // 16:10
        (1920, 1080), // 16:9
        (2560, 1080), // 21:9
        (800, 600),
    ];

    private static readonly string[] Screens =
    [
        SceneNames.Home, SceneNames.GunSelection, SceneNames.SceneChooseScreen, SceneNames.FreeMode,
        SceneNames.LevelSelectionFps, SceneNames.LevelSelectionScuba, SceneNames.LevelSelectionShark,
        SceneNames.AnimationScene, SceneNames.LevelComplete, SceneNames.GamePlay,
    ];

    /// <summary>
    /// Pairs each screen with each window, 10 by 5, which makes 50 cases that fail and are reported
    /// one by one.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in Screens)
            foreach ((int w, int h) in Windows) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_fits_the_window_with_nothing_cut_off_or_overlapping(string screen, int width, int height)
    {
        HeadlessHost host = FlowHost.Create();
        // Laid out with the touch controls shown, the most a screen ever draws.
        host.Runtime.Ui.TouchControls.Mode = TouchControlsMode.Always;
        // CanvasScale turns the window's pixels into the canvas size that the layout works in, and
        // AssertFits measures against that same size.
        host.Runtime.CanvasSize = CanvasScale.For(width, height).Size;
        host.Store.SetInt(SavedKeys.Rate, 1);
        host.Store.SetString(SavedKeys.Mode, HuntMode.Name);
        host.Store.SetInt(SavedKeys.LevelFps, 3);
        // With the hunt tutorial marked as done, only the OK button stands before play. The
        // dialogue test leaves this unset and has to cancel the tutorial first.
        host.Store.SetInt(SavedKeys.TutorialHunt, 1);
        host.Load(screen);
        host.Step();
        if (screen == SceneNames.GamePlay)
        {
            host.Click("OK");
            host.Step();
        }
        AssertFits(host, $"{screen} at {width}x{height}");
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void The_dialogues_fit_as_well(int width, int height)
    {
        // A null opener means the dialogue comes up with the screen: Rate is left unset here, so
        // LevelComplete asks for a rating by itself.
        foreach ((string screen, string? opener) in new[] { (SceneNames.Home, "ExitButton"), (SceneNames.Home, "MoreButton"), (SceneNames.Home, "SettingsButton"), (SceneNames.Home, "ControlsTab"), (SceneNames.LevelComplete, (string?)null), (SceneNames.GamePlay, "PauseButton") })
        {
            HeadlessHost host = FlowHost.Create();
            host.Runtime.Ui.TouchControls.Mode = TouchControlsMode.Always;
            host.Runtime.CanvasSize = CanvasScale.For(width, height).Size;
            host.Store.SetString(SavedKeys.Mode, HuntMode.Name);
            host.Store.SetInt(SavedKeys.LevelFps, 1);
            host.Load(screen);
            host.Step();
            if (screen == SceneNames.GamePlay)
            {
                host.Click("TutorialCancel_Button_Click");
                host.Click("OK");
                host.Step();
            }
            // The controls tab lies inside the settings dialogue, which has to be opened first.
            if (opener == "ControlsTab") host.Click("SettingsButton");
            if (opener != null) host.Click(opener);
            host.Step();
            // An open dialogue covers controls of the screen behind it, so covered controls are
            // left out here instead of failing the test.
            AssertFits(host, $"{screen} {opener} at {width}x{height}", onlyTopmost: true);
        }
    }

    private static void AssertFits(HeadlessHost host, string where, bool onlyTopmost = false)
    {
        Vector2 size = host.Runtime.CanvasSize;
        foreach (SceneObject obj in host.Runtime.Ui.DrawOrder(host.Scene))
        {
            if (!Draws(obj)) continue;
            UiBounds b = UiLayout.Bounds(obj, size);
            // Half a canvas unit is allowed at each edge, so float rounding in the layout does not
            // count as cut off.
            const float slack = 0.5f;
            Assert.True(b.X >= -slack && b.Y >= -slack && b.X + b.Width <= size.X + slack && b.Y + b.Height <= size.Y + slack,
                $"{where}: {obj.Path} is cut off: {b} on {size}");
        }

        var controls = new List<Component>();
        host.Runtime.Ui.ListControls(host.Scene, controls);
        var reachable = new List<(string Name, UiBounds Bounds)>();
        foreach (Component control in controls)
        {
            UiBounds b = UiLayout.Bounds(control.SceneObject, size);
            SceneObject? hit = host.Runtime.Ui.HitTest(host.Scene, b.Center);
            // The topmost object at the centre is often a child of the control, such as its label,
            // and a press there still belongs to the control.
            bool takesPress = hit != null && hit.IsDescendantOf(control.SceneObject);
            if (!onlyTopmost) Assert.True(takesPress, $"{where}: {control.Name} is covered by {hit?.Path}");
            if (takesPress) reachable.Add((control.Name, b));
        }
        // Without this, a screen with no reachable control would pass the overlap check with
        // nothing compared.
        Assert.NotEmpty(reachable);
        // Starting j at i + 1 compares each pair once and no control with itself.
        for (int i = 0; i < reachable.Count; i++)
            for (int j = i + 1; j < reachable.Count; j++)
                Assert.False(Overlap(reachable[i].Bounds, reachable[j].Bounds), $"{where}: {reachable[i].Name} overlaps {reachable[j].Name}");
    }

    // Whatever puts something on the screen: a picture, a panel, a label, a camera view.
    private static bool Draws(SceneObject obj)
    {
        // The "or" joins the three types into one pattern, so IsLive is required for each of them,
        // not just for Image.
        foreach (Component c in obj.Components)
            if (c.IsLive && c is Image or TextLabel or CameraView) return true;
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so controls that only share an edge do not overlap: one from 0
    /// to 100 and the next starting at 100 give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(UiBounds a, UiBounds b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
