/*
 * Checks which gun the hunter holds at the start and after presses of the weapon button. The arena
 * stores the selected name before the scene starts, and the set turns it into a slot. Tests
 * compare CurrentSlot with the guns actually active, so a wrong number and a gun left showing are
 * both caught.
 */
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

public class WeaponSetTests
{
    /// <summary>
    /// Names match by exact case: "sniper" is not found and gives the default slot 2, while
    /// "SHOTGUN" with default 7 draws the Sniper there. A name that is found wins over any default,
    /// as "M1911" does over 7.
    /// </summary>
    [Theory]
    [InlineData("Shotgun", 2, 3)]
    [InlineData("M1911", 2, 2)]
    [InlineData("Sniper", 2, 7)]
    [InlineData("sniper", 2, 2)]
    [InlineData("", 2, 2)]
    [InlineData("AK", 2, 2)]
    [InlineData("M1911", 7, 2)]
    [InlineData("SHOTGUN", 7, 7)]
    [InlineData(null, 3, 3)]
    [InlineData("AK", 5, 2)] // an empty default slot falls back to the first gun in the list
    public void The_hunt_starts_with_the_gun_picked_on_the_weapon_screen(string? selected, int defaultSlot, int expectedSlot)
    {
        var arena = new FirstPersonArena(selected, defaultSlot: defaultSlot).Start();
        WeaponSet set = arena.Rig.WeaponSet;

        Assert.Equal(expectedSlot, set.CurrentSlot);
        Assert.Same(set.Slots[expectedSlot], set.Current);
        Assert.Equal(new[] { expectedSlot }, ShownSlots(set));
    }

    [Fact]
    public void The_slot_list_holds_the_three_guns_at_2_3_and_7()
    {
        var arena = new FirstPersonArena().Start();
        Gun?[] slots = arena.Rig.WeaponSet.Slots;

        Assert.Equal(10, slots.Length);
        Assert.Equal(new[] { null, null, "M1911", "Shotgun", null, null, null, "Sniper", null, null },
            Array.ConvertAll(slots, g => g?.SceneObject.Name));
        Assert.Equal(2, arena.Rig.WeaponSet.DefaultSlot);
    }

    [Theory]
    [InlineData("Sniper", new[] { 2, 7, 2 })]
    [InlineData("Shotgun", new[] { 2, 3, 2 })]
    [InlineData("M1911", new[] { 3, 2, 3 })] // with slot 2 in hand there is no gun before: it steps on to the next
    public void The_weapon_button_draws_slot_2_and_then_goes_back_to_the_gun_before(string selected, int[] slotAfterEachPress)
    {
        var arena = new FirstPersonArena(selected).Start();
        WeaponSet set = arena.Rig.WeaponSet;

        foreach (int expected in slotAfterEachPress)
        {
            Press(arena);
            Assert.Equal(expected, set.CurrentSlot);
            Assert.Equal(new[] { expected }, ShownSlots(set));
        }
    }

    [Fact]
    public void Holding_the_weapon_button_switches_once()
    {
        var arena = new FirstPersonArena("Shotgun").Start();

        arena.Rig.InputControl.NextWeapon(true);
        arena.Host.Step(30);

        // A second switch would have gone back to slot 3, so 2 shows that the held button counted
        // once.
        Assert.Equal(2, arena.Rig.WeaponSet.CurrentSlot);
    }

    private static void Press(FirstPersonArena arena)
    {
        arena.Rig.InputControl.NextWeapon(true);
        arena.Host.Step();
        // The release needs a frame of its own, or the next press would look like the same button
        // still held.
        arena.Rig.InputControl.NextWeapon(false);
        arena.Host.Step();
    }

    /// <summary>
    /// Lists the slots whose gun is active, in rising order, skipping empty ones; two guns shown at
    /// once would give two entries.
    /// </summary>
    private static int[] ShownSlots(WeaponSet set)
    {
        var shown = new List<int>();
        for (int i = 0; i < set.Slots.Length; i++)
            if (set.Slots[i] is Gun gun && gun.SceneObject.ActiveSelf) shown.Add(i);
        return shown.ToArray();
    }
}
