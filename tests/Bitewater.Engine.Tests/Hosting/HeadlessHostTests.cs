/*
 * Checks that a host built from a scene delegate has that scene live before any frame runs, with
 * the given store attached and the listed scenes loadable.
 */
namespace Bitewater.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void A_scene_built_by_a_delegate_is_live_at_once_with_its_store_and_the_scenes_it_may_load()
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetInt("Level_fps", 4);
        int builds = 0;

        HeadlessHost host = HeadlessHost.ForScene(scene => { builds++; scene.CreateObject("Probe"); }, store,
            alsoListed: SceneDefinition.Empty("Home"));

        // The delegate has run exactly once and the frame count is still zero, so loading needed
        // no step.
        Assert.Equal((HeadlessHost.StageScene, 1, 0L), (host.SceneName, builds, host.Runtime.Time.FrameCount));
        Assert.True(host.Find("Probe").ActiveInHierarchy);
        Assert.Equal(4, host.Store.GetInt("Level_fps"));

        host.Runtime.LoadScene("Home");
        host.Step();
        // No roots remain, so Probe did not carry over into the empty scene.
        Assert.Equal(("Home", 0), (host.SceneName, host.Scene.Roots.Count));
    }
}
