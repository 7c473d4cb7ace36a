/*
 * Checks how PlayerHealth shortens the health bar with each bite, and what it shuts down when the
 * hunter dies. Rig adds the camera, weapons, bar and pain template to an AlligatorRig, whose
 * counter stands in the level manager's place and records the messages it receives. Start sets the
 * bar's opening width and runs one frame before the tests call DecreaseHealth.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class PlayerHealthTests
{
    private sealed class Rig
    {
        public readonly AlligatorRig Gators = new();
        public SceneObject Body = null!, Camera = null!, Weapons = null!, Bar = null!, PainTemplate = null!;
        public PlayerHealth Health = null!;
        public float StartBar = 1f;

        public void Build(Scene scene)
        {
            Gators.Build(scene);
            Body = Gators.Hunter;
            Camera = Body.AddChild("FPS_cam");
            Weapons = Camera.AddChild("FPS_Weapons");
            Bar = scene.CreateObject("PlayerHealthBar");
            Bar.LocalScale = new Vector3(StartBar, 1f, 1f);
            PainTemplate = scene.CreateObject("PainFade");
            PainTemplate.AddComponent(new PainFlash());
            PainTemplate.SetActive(false);
            Gators.Counter.SceneObject.AddComponent(new AudioSource { Clip = AudioClip.Silent("bite", 0.4f) });
            Health = Body.AddComponent(new PlayerHealth
            {
                PlayerHealthBar = Bar,
                painFadeObj = PainTemplate,
                painTexture = "pain",
                All_Sharks_Clones = Gators.Clones,
                FPS_cam = Camera,
                FPS_Weapons = Weapons,
                LevelManager = Gators.Counter.SceneObject,
            });
        }
    }

    private static (HeadlessHost, Rig) Start(float bar = 1f)
    {
        var rig = new Rig { StartBar = bar };
        HeadlessHost host = HuntFixture.Host(rig.Build);
        host.Step();
        return (host, rig);
    }

    /// <summary>
    /// A bite takes 0.3 off the bar only if it finds more than 0.1 there; otherwise it kills and
    /// leaves the bar as it was. From 1 the bar goes 0.7, 0.4, then just under 0.1, so the fourth
    /// bite kills. From 0.3 the first bite leaves 0 with the hunter alive, and the second kills.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.7f, true)]
    [InlineData(1f, 3, 0.099999964f, true)]
    [InlineData(1f, 4, 0.099999964f, false)]
    [InlineData(0.3f, 1, 0f, true)]
    [InlineData(0.3f, 2, 0f, false)]
    [InlineData(0.1f, 1, 0.1f, false)]
    public void The_hunter_dies_on_the_bite_that_finds_the_bar_at_a_tenth_or_less(float bar, int bites, float left, bool alive)
    {
        var (host, rig) = Start(bar);

        for (int i = 0; i < bites; i++) rig.Health.DecreaseHealth();

        Assert.Equal(left, rig.Bar.LocalScale.X);
        Assert.Equal(1f, rig.Bar.LocalScale.Y);
        Assert.Equal(alive, rig.Body.ActiveSelf);
        Assert.Equal(alive, rig.Gators.Clones.ActiveSelf);
        // Camera and weapons sit under the body, but ActiveSelf reads each object's own flag, so
        // death has to switch them off one by one.
        Assert.Equal(alive, rig.Camera.ActiveSelf);
        Assert.Equal(alive, rig.Weapons.ActiveSelf);
        Assert.Equal(!alive, host.Log.Contains("playerDie"));
        Assert.Equal(alive ? [] : ["GameOver"], rig.Gators.Counter.Events);
    }

    /// <summary>
    /// The order decides the result, because LevelManager keeps a win that comes before the game
    /// over. The recorded events are compared in sequence, so a kill counted late fails here.
    /// </summary>
    [Fact]
    public void A_dying_alligator_is_counted_before_the_game_over_goes_out()
    {
        var (_, rig) = Start(0.1f);
        rig.Gators.Hit(3);

        rig.Health.DecreaseHealth();

        Assert.Equal(["Killed_Status", "GameOver"], rig.Gators.Counter.Events);
    }
}
