/*
 * Keeps walking, turning, zooming and firing going at once, and checks that frames allocate
 * nothing after 120 frames of warming up.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

public class SteadyFrameTests
{
    [Fact]
    public void Walking_turning_zooming_and_firing_allocate_nothing()
    {
        var arena = new FirstPersonArena("Shotgun").WithTargetAhead(5f).Start();
        arena.Host.Key(Key.W, true);
        arena.Host.Key(Key.LeftShift, true);
        arena.Host.Input.GamepadAxis(GamepadAxis.RightX, 0.5f);
        arena.Host.Input.GamepadAxis(GamepadAxis.DpadX, 1f);
        arena.Rig.InputControl.Fire_Btn(true);
        arena.Rig.InputControl.Zoom_Btn(true);
        arena.Host.Step(120);

        long allocated = SteadyAllocation.Measure(300, () => arena.Host.Step());

        // Guards against an idle run: 420 frames at 42 a shot should give about ten.
        Assert.True(arena.Rig.WeaponSet.ShotsFired > 5);
        Assert.Equal(0, allocated);
    }
}
