/*
 * Holds the numbers shown on the gun-selection cards and the guns in the play scene's rig to one
 * source, the GunSpecs table. The test first reads the card bars back through Bar and compares
 * them with the computed ratings, then loads the play scene in a second host and pairs held guns
 * with their specs by scene-object name.
 */
using Bitewater.Game.Modes.Hunt.Scenes;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Flow;

public sealed class GunCardTests
{
    [Fact]
    public void Each_cards_bars_are_the_guns_own_values_and_the_rig_carries_the_same_guns()
    {
        var host = FlowHost.At(SceneNames.GunSelection);
        foreach (GunSpec gun in GunSpecs.All)
        {
            SceneObject card = host.Scene.FindIncludingInactive(gun.Name + "Card")!;
            Assert.Equal(GunSpecs.Power(gun), Bar(card, "Power"), 3);
            Assert.Equal(GunSpecs.Reach(gun), Bar(card, "Range"), 3);
            Assert.Equal(GunSpecs.Accuracy(gun), Bar(card, "Accuracy"), 3);
            Assert.Equal(GunSpecs.FireRate(gun), Bar(card, "Fire rate"), 3);
        }
        // The pistol is the quickest to fire (the rifle as quick), the rifle reaches farthest, the shotgun hits hardest.
        Assert.Equal(1f, GunSpecs.FireRate(GunSpecs.M1911));
        Assert.Equal(1f, GunSpecs.Reach(GunSpecs.Sniper));
        Assert.True(GunSpecs.Power(GunSpecs.Shotgun) > GunSpecs.Power(GunSpecs.M1911));
        Assert.True(GunSpecs.Power(GunSpecs.Shotgun) > GunSpecs.Power(GunSpecs.Sniper));

        var play = new HeadlessHost(GameCatalogue.Create());
        play.Load(SceneNames.GamePlay);
        WeaponSet set = play.Scene.FindIncludingInactive(FirstPersonRig.WeaponsName)!.GetComponent<WeaponSet>()!;
        foreach (Gun? held in set.Slots)
        {
            // A slot may be empty. For the rest, Single throws unless exactly one spec has the
            // held gun's object name.
            if (held == null) continue;
            GunSpec spec = GunSpecs.All.Single(g => g.Name == held.SceneObject.Name);
            Assert.Equal((spec.Interval, spec.Pellets, spec.Spread, spec.Range), (held.FireInterval, held.Pellets, held.Spread, held.Range));
        }
    }

    /// <summary>
    /// Turns a fill's width back into a rating from 0 to 1: a full bar is 160 units wide, so a
    /// width of 120 reads as 0.75.
    /// </summary>
    private static float Bar(SceneObject card, string stat) => card.FindChild(stat + "Fill")!.GetComponent<UiRect>()!.Size.X / 160f;
}
