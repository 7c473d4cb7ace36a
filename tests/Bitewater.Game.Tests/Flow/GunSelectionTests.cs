/*
 * Drives the gun-selection screen in a headless host and checks which gun is shown, what Play
 * stores and where the buttons lead. Tests enter through FlowHost.At, press buttons or tap keys,
 * then read the scene, the store, the log and the count of sounds played. Guns and Cards are
 * parallel lists in the order Next walks them, and AssertShownGun depends on that order.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Flow;

public sealed class GunSelectionTests
{
    /// <summary>
    /// Index i here and in Cards names the same gun, and index 0 is the one shown on arrival.
    /// </summary>
    private static readonly string[] Guns = ["Shotgun", "M1911", "Sniper"];
    private static readonly string[] Cards = ["ShotgunCard", "M1911Card", "SniperCard"];

    [Fact]
    public void The_first_gun_is_laid_out_shown_and_the_others_hidden()
    {
        var host = FlowHost.At(SceneNames.GunSelection);

        AssertShownGun(host, 0);
        Assert.Same(host.Find("Shotgun").GetComponent<Camera>(), host.Find("ShotgunCard").FindChild("View")!.GetComponent<CameraView>()!.Source);
        Assert.False(host.Find<Camera>("Shotgun").IsMain);
    }

    [Fact]
    public void Next_steps_through_the_guns_and_wraps_round_to_the_first_with_a_click_each_time()
    {
        var host = FlowHost.At(SceneNames.GunSelection);

        int[] expected = [1, 2, 0];
        for (int press = 0; press < 3; press++)
        {
            host.Click("NextButton");
            AssertShownGun(host, expected[press]);
            // Plays is a running total, so it must grow by exactly one per press, the wrap back to
            // the first gun included.
            Assert.Equal(press + 1, host.Plays());
            Assert.Contains("naaaaaa" + Guns[expected[press]], host.Log.Entries);
        }
    }

    [Fact]
    public void Previous_on_the_first_gun_does_nothing_and_plays_no_sound()
    {
        var host = FlowHost.At(SceneNames.GunSelection);

        host.Click("PreviousButton");

        AssertShownGun(host, 0);
        Assert.Equal(0, host.Plays());
    }

    [Fact]
    public void The_arrow_keys_step_back_and_forth()
    {
        var host = FlowHost.At(SceneNames.GunSelection);

        // A step after each tap lets the screen handle one key at a time: the index goes 0, 1, 2
        // and back to 1, with three sounds.
        host.Input.Tap(Key.Right);
        host.Step();
        host.Input.Tap(Key.Right);
        host.Step();
        host.Input.Tap(Key.Left);
        host.Step();

        AssertShownGun(host, 1);
        Assert.Equal(3, host.Plays());
    }

    [Theory]
    [InlineData(0, "Shotgun")]
    [InlineData(1, "M1911")]
    [InlineData(2, "Sniper")]
    public void Play_stores_the_shown_view_name_hides_the_guns_and_opens_the_hunt_levels_after_0_7_s(int nexts, string stored)
    {
        var host = FlowHost.At(SceneNames.GunSelection, s => s.SetString(SavedKeys.Mode, ScubaMode.Name));
        for (int i = 0; i < nexts; i++) host.Click("NextButton");
        // Taken after the Next presses, so the comparison below measures just the save made by
        // Play.
        int saves = host.Store.SaveCount;

        host.Click("PlayButton");
        Assert.Equal(stored, host.Store.GetString(SavedKeys.SelectedGun));
        Assert.Equal(saves + 1, host.Store.SaveCount);
        Assert.False(host.Shown("Guns"));
        Assert.True(host.Shown("Loading"));

        // The two runs bracket the 0.7 s delay: at 0.65 s the screen must still be up, at 0.75 s
        // the next one must be open.
        host.RunFor(0.65f);
        Assert.Equal(SceneNames.GunSelection, host.SceneName);
        host.RunFor(0.1f);
        Assert.Equal(SceneNames.LevelSelectionFps, host.SceneName);
        // This screen never changes the mode.
        Assert.Equal(ScubaMode.Name, host.Store.GetString(SavedKeys.Mode));
    }

    [Theory]
    [InlineData("Modes", SceneNames.SceneChooseScreen)]
    [InlineData("Free Roam", SceneNames.FreeMode)]
    public void Modes_and_Free_Roam_show_loading_and_leave_without_a_sound(string button, string scene)
    {
        var host = FlowHost.At(SceneNames.GunSelection);

        host.Click(button);
        Assert.True(host.Shown("Loading"));
        host.Step();

        Assert.Equal(scene, host.SceneName);
        Assert.Equal(0, host.Plays());
    }

    [Fact]
    public void A_picture_list_shorter_than_the_views_stops_Next_at_the_missing_picture()
    {
        // With strict off, the handler's failure is left in the log, where the last assertion
        // looks for it.
        var host = FlowHost.At(SceneNames.GunSelection, strict: false);
        var selection = host.Find<CarSelectionScript>("CarSelection");
        // One picture against three views, so the step to index 1 finds a view but no picture.
        selection.GunImages = [selection.GunImages[0]];

        host.Click("NextButton");

        Assert.True(host.Find("M1911").ActiveSelf);  // the view was shown before the picture was missed
        Assert.Equal(0, host.Plays());
        Assert.Contains(host.Log.Entries, e => e.Contains("CarSelectionScript.Next_SwitchCar failed"));
    }

    /// <summary>
    /// Checks the hidden guns as well as the shown one, so two views or two cards active at once
    /// also fail.
    /// </summary>
    private static void AssertShownGun(HeadlessHost host, int shown)
    {
        for (int i = 0; i < Guns.Length; i++)
        {
            Assert.Equal(i == shown, host.Find(Guns[i]).ActiveSelf);
            Assert.Equal(i == shown, host.Find(Cards[i]).ActiveSelf);
        }
    }
}
