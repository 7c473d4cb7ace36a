/*
 * Checks ScreenFade through the fade state it drives in the runtime's Effects: whether a layer
 * exists, its alpha and the fades still pending. Stage loads a scene with a bare Cutscene object,
 * and each test adds the component itself. Alpha 0 is clear and 1 is black, and a one-second fade
 * takes 60 frames.
 */
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class ScreenFadeTests
{
    private static HeadlessHost Stage() => Load(scene => scene.CreateObject("Cutscene"));

    [Fact]
    public void Adding_it_adds_the_fade_layer_clear()
    {
        HeadlessHost host = Stage();
        Assert.False(host.Runtime.Effects.HasFadeLayer);

        host.Find("Cutscene").AddComponent<ScreenFade>();

        Assert.True(host.Runtime.Effects.HasFadeLayer);
        Assert.Equal(0f, host.Runtime.Effects.FadeAlpha);
    }

    /// <summary>
    /// The fades queue rather than replace each other: alpha rises over frames 1 to 60, falls over
    /// 61 to 120 and then stays at 0. Frame 90 is halfway through the second, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(60, 1f)]
    [InlineData(90, 0.5f)]
    [InlineData(120, 0f)]
    [InlineData(150, 0f)]
    public void Out_then_in_asked_together_go_to_black_and_back(int frames, float alpha)
    {
        HeadlessHost host = Stage();
        ScreenFade fade = host.Find("Cutscene").AddComponent<ScreenFade>();
        fade.FadeOut(1f);
        fade.FadeIn(1f);

        host.Step(frames);

        AssertNear(alpha, host.Runtime.Effects.FadeAlpha, 1e-3f);
    }

    [Fact]
    public void A_fade_in_is_black_at_once()
    {
        HeadlessHost host = Stage();
        host.Find("Cutscene").AddComponent<ScreenFade>().FadeIn(1f);

        // Asked for with nothing before it, the fade in jumps to black without waiting for a step.
        Assert.Equal(1f, host.Runtime.Effects.FadeAlpha);
        host.Step(60);
        Assert.Equal(0f, host.Runtime.Effects.FadeAlpha);
        Assert.Equal(0, host.Runtime.Effects.PendingFades);
    }

    [Fact]
    public void The_fade_runs_on_after_its_object_is_removed_and_stands_still_in_a_pause()
    {
        HeadlessHost host = Stage();
        SceneObject prey = host.Find("Cutscene");
        prey.AddComponent<ScreenFade>().FadeOut(1f);
        host.Runtime.Destroy(prey);
        // The fade keeps advancing without its object because its progress is held by the
        // runtime's Effects.
        host.Step(30);
        AssertNear(0.5f, host.Runtime.Effects.FadeAlpha, 1e-3f);

        // A time scale of 0 stops the fade, so 30 more frames leave alpha at 0.5.
        host.Runtime.Time.TimeScale = 0f;
        host.Step(30);
        AssertNear(0.5f, host.Runtime.Effects.FadeAlpha, 1e-3f);
    }

    [Fact]
    public void A_new_scene_starts_without_fade()
    {
        HeadlessHost host = Stage();
        host.Find("Cutscene").AddComponent<ScreenFade>().FadeOut(1f);
        // Runs the fade to full black, so that anything carried into the next scene would show.
        host.Step(60);

        host.Load(HeadlessHost.StageScene);

        Assert.Equal((false, 0f, 0), (host.Runtime.Effects.HasFadeLayer, host.Runtime.Effects.FadeAlpha, host.Runtime.Effects.PendingFades));
    }
}
