using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// The on-screen stick and look pad axes ("H1", "V1", "Horizontal", "Vertical"), plain and raw.
/// Where no on-screen control serves a name, the engine's named axis of that name answers.
/// </summary>
public static class VirtualAxes
{
    public static float GetAxis(Runtime runtime, string name) => runtime.Input.GetAxis(name);

    public static float GetAxisRaw(Runtime runtime, string name) => runtime.Input.GetAxisRaw(name);
}
