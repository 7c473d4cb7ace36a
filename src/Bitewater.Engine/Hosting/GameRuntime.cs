using Bitewater.Engine.Audio;
using Bitewater.Engine.Core;
using Bitewater.Engine.Kits;
using Bitewater.Engine.Physics;
using Bitewater.Engine.Platform;
using Bitewater.Engine.Settings;
using Bitewater.Engine.UI;

namespace Bitewater.Engine.Hosting;

/// <summary>
/// Composes the runtime the game runs on, the one place that does: the core services and, in frame order, the
/// systems above them. The window and the headless host both start here, so tests run what players run.
/// </summary>
public static class GameRuntime
{
    public static Runtime Create(SceneCatalogue catalogue, SettingsStore settings, IPlatform? platform = null, int seed = 0)
    {
        var runtime = new Runtime(catalogue, settings, platform, seed);
        // Right after input: sound ends finished voices, screen effects advance, then the UI routes fingers and keys.
        runtime.Register(new AudioSystem(runtime.Time));
        runtime.Register(new ScreenEffects(runtime.Time));
        runtime.Register(new UiSystem(runtime));
        runtime.Register(new PhysicsSystem());
        runtime.Register(new Animations());
        runtime.Register(new VirtualInput(runtime.Input));
        return runtime;
    }
}
