/*
 * Runs the game headless from its Home screen to check when the demo starts, how it ends and that
 * it leaves the player's settings alone. Home() fills the store and loads the screen; each test
 * then notes the save count, lets the demo run and passes that count to AssertStoreUntouched.
 */
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Flow;

public sealed class AttractModeTests
{
    private static HeadlessHost Home()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, ScubaMode.Name);
        // Level and unlock are set away from zero, so a demo that wrote its own progress over them
        // would show.
        store.SetInt(SavedKeys.LevelFps, 7);
        store.SetInt(SavedKeys.UnlockFps, 7);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 4);
        host.Load(SceneNames.Home);
        host.Step();
        return host;
    }

    /// <summary>
    /// The count must be taken before the demo starts. Values are compared as well, because a key
    /// could be changed without a save.
    /// </summary>
    private static void AssertStoreUntouched(HeadlessHost host, int saves)
    {
        Assert.Equal(saves, host.Store.SaveCount);
        Assert.Equal(ScubaMode.Name, host.Store.GetString(SavedKeys.Mode));
        Assert.Equal((7, 7, 0), (host.Store.GetInt(SavedKeys.LevelFps), host.Store.GetInt(SavedKeys.UnlockFps), host.Store.GetInt(SavedKeys.TutorialHunt)));
        Assert.False(host.Store.HasKey(SavedKeys.LevelEnd));
    }

    [Fact]
    public void Input_on_Home_keeps_the_demo_away_and_30_idle_seconds_start_it_under_its_banner_until_a_key()
    {
        HeadlessHost host = Home();
        int saves = host.Store.SaveCount;
        host.RunFor(20f);
        host.Input.MouseMove(new System.Numerics.Vector2(30f, 0f));
        host.RunFor(20f);
        // 40 s have passed but only 20 since the mouse moved, so the idle count must have
        // restarted. The next 11 s bring it to 31.
        Assert.Equal(SceneNames.Home, host.SceneName);

        host.RunFor(11f);
        Assert.Equal(DemoScene(host), host.SceneName);
        Assert.Equal(AttractDemo.BannerText, host.Runtime.Effects.Banner);
        host.RunFor(8f); // the pilot has closed the tutorial and the objective and plays
        // An objective that is no longer in the scene counts as closed too.
        Assert.False(host.Scene.Find("ObjectiveDialouge")?.ActiveInHierarchy ?? false);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);

        host.Input.Tap(Key.Space);
        host.Step(2);
        Assert.Equal(SceneNames.Home, host.SceneName);
        Assert.Null(host.Runtime.Effects.Banner);
        AssertStoreUntouched(host, saves);
    }

    [Fact]
    public void A_demo_played_to_its_end_comes_back_home_with_nothing_saved()
    {
        HeadlessHost host = Home();
        int saves = host.Store.SaveCount;
        host.RunFor(30.5f);
        Assert.Equal(DemoScene(host), host.SceneName);
        Assert.True(host.RunUntil(() => host.SceneName == SceneNames.Home, 200f), $"still in {host.SceneName}");
        AssertStoreUntouched(host, saves);

        // Home counts its idle time again from here.
        host.RunFor(29f);
        // 29 s stays just under the limit, whereas a count carried over from before the demo would
        // have started another.
        Assert.Equal(SceneNames.Home, host.SceneName);
    }

    // The demo plays a level of any mode that has a pilot; the store it plays from names it.
    private static string DemoScene(HeadlessHost host) => GameModes.Table.Find(host.Store.GetString(SavedKeys.Mode))!.PlayScene;
}
