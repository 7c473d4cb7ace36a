/*
 * Checks the menu screens' layout by asking the running UI for its controls, their bounds and what
 * a press at their middle hits. Both tests go through AssertLayout: plain screens need all their
 * controls reachable, while screens with a dialogue up compare just the ones that can still be
 * pressed.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

/// <summary>Every shown control of every screen sits on the 1280 x 720 canvas, clear of the others, and takes the press at its middle.</summary>
public sealed class MenuLayoutTests
{
    public static TheoryData<string> Screens => new()
    {
        SceneNames.Home, SceneNames.GunSelection, SceneNames.SceneChooseScreen, SceneNames.FreeMode,
        SceneNames.LevelSelectionFps, SceneNames.LevelSelectionScuba, SceneNames.LevelSelectionShark,
        SceneNames.AnimationScene, SceneNames.LevelComplete,
    };

    /// <summary>
    /// The rating counts as given, so its dialogue does not cover the result screen's own controls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Controls_are_on_screen_apart_and_reachable(string screen) => AssertLayout(FlowHost.At(screen, s => s.SetInt(SavedKeys.Rate, 1)));

    /// <summary>
    /// A null opener means the dialogue comes up by itself, as the rating does while its key is
    /// unset.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Home, "ExitButton")]
    [InlineData(SceneNames.Home, "MoreButton")]
    [InlineData(SceneNames.LevelComplete, null)]
    public void Dialogues_are_laid_out_as_well(string screen, string? opener)
    {
        var host = FlowHost.At(screen);
        if (opener != null) host.Click(opener);

        AssertLayout(host, onlyTopmost: true);
    }

    private static void AssertLayout(HeadlessHost host, bool onlyTopmost = false)
    {
        var controls = new List<Component>();
        host.Runtime.Ui.ListControls(host.Scene, controls);
        var reachable = new List<(string, UiBounds)>();
        foreach (Component control in controls)
        {
            UiBounds b = UiLayout.Bounds(control.SceneObject, host.Runtime.CanvasSize);
            Assert.True(b.X >= 0f && b.Y >= 0f && b.X + b.Width <= 1280f && b.Y + b.Height <= 720f, $"{control.Name} is off the screen: {b}");
            SceneObject? hit = host.Runtime.Ui.HitTest(host.Scene, b.Center);
            // The hit may be a child of the control, such as its label, so descendants count too.
            bool takesPress = hit != null && hit.IsDescendantOf(control.SceneObject);
            if (!onlyTopmost) Assert.True(takesPress, $"{control.Name} is covered by {hit?.Path}");
            if (takesPress) reachable.Add((control.Name, b));
        }
        // Without this, a screen with nothing to press would pass the pair check below unnoticed.
        Assert.NotEmpty(reachable);
        for (int i = 0; i < reachable.Count; i++)
            for (int j = i + 1; j < reachable.Count; j++)
                Assert.False(Overlap(reachable[i].Item2, reachable[j].Item2), $"{reachable[i].Item1} overlaps {reachable[j].Item1}");
    }

    /// <summary>
    /// The comparisons are strict, so controls that just touch are apart: one ending at x 100 and
    /// one starting there do not overlap.
    /// </summary>
    private static bool Overlap(UiBounds a, UiBounds b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
