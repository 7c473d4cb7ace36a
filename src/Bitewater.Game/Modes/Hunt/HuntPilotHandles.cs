using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>What the hunt's pilot reads: the hunter, its eye and guns, and the parent of the live alligators.</summary>
public sealed class HuntPilotHandles : Component
{
    public FirstPersonPlayer Body = null!;
    public FirstPersonCamera Eye = null!;
    public WeaponSet Weapons = null!;
    public SceneObject Alligators = null!;
}
