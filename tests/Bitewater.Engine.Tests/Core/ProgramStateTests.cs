/*
 * Checks that an object kept in Runtime.State survives a change of scene, and that repeated Get
 * calls return the same instance.
 */
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Core;

public class ProgramStateTests
{
    private sealed class Flags
    {
        public bool Raised;
    }

    [Fact]
    public void A_value_outlives_scene_loads_but_each_runtime_has_its_own()
    {
        var catalogue = new SceneCatalogue().Add("A", _ => { }).Add("B", _ => { });
        var host = new HeadlessHost(catalogue);
        host.Load("A");
        host.Runtime.State.Get<Flags>().Raised = true;
        host.Load("B");
        Assert.True(host.Runtime.State.Get<Flags>().Raised);
        Assert.Same(host.Runtime.State.Get<Flags>(), host.Runtime.State.Get<Flags>());

        // The catalogue is shared, so the separate value comes from the new host's runtime.
        Assert.False(new HeadlessHost(catalogue).Runtime.State.Get<Flags>().Raised);
    }
}
