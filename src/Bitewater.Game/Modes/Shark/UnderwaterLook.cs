using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// On the under-water backdrop: shown, it brings the sea's blue fog and light; hidden, the bright day above the
/// surface comes back. The swimming script shows and hides the backdrop by the shark's depth.
/// </summary>
public sealed class UnderwaterLook : Script
{
    public EnvironmentLook? Under;
    public EnvironmentLook? Surface;

    protected override void OnEnable() => Under?.ApplyTo(Scene.Environment);

    protected override void OnDisable()
    {
        if (SceneObject.Scene != null) Surface?.ApplyTo(SceneObject.Scene.Environment);
    }
}
