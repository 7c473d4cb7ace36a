namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// What the first-person body, eye and guns read each frame. A mode's input record answers it; it sits on the
/// body ahead of them, so they all read this frame's values.
/// </summary>
public interface IFirstPersonInput
{
    /// <summary>Walk across (right +) and along (forward +), each about -1..1.</summary>
    float MoveX { get; }
    float MoveY { get; }

    /// <summary>This frame's turn and tilt, in look-pad units; the body and the eye scale them by their look sensitivity.</summary>
    float LookX { get; }
    float LookY { get; }

    bool CrouchHeld { get; }
    bool SprintHeld { get; }
    bool JumpPressed { get; }
    bool FireHeld { get; }
    bool ZoomHeld { get; }

    /// <summary>The weapon button is down: the request for the pistol's slot, or back to the gun before.</summary>
    bool WeaponButtonHeld { get; }
}
