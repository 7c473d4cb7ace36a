/*
 * Checks the pain flash from the moment it is asked for until its object removes itself. Stage
 * makes an inactive template; tests instantiate it, call Flash on the copy and step the game, then
 * read the flashes that the runtime's Effects holds. Flash lengths are in seconds, and 0.75 s is
 * 45 frames.
 */
using Bitewater.Engine;
using static Bitewater.Engine.Tests.Kits.KitStage;

namespace Bitewater.Engine.Tests.Kits;

public class PainFlashTests
{
    /// <summary>
    /// The alpha of 2 is a strength scale above 1, not an opacity.
    /// </summary>
    private static readonly ColorF PainColor = new(1f, 0f, 0f, 2f);

    private static (HeadlessHost host, SceneObject template) Stage()
    {
        SceneObject? template = null;
        HeadlessHost host = Load(scene =>
        {
            template = scene.CreateObject("painFade");
            template.AddComponent<PainFlash>();
            template.SetActive(false);
        });
        return (host, template!);
    }

    private static float Strength(Runtime runtime)
    {
        // Starts at -1 so that no flash at all can be told from one faded to 0; with several
        // flashes the last one visited is returned.
        float strength = -1f;
        runtime.Effects.ForEachFlash((_, s, _) => strength = s);
        return strength;
    }

    // 0.75 s is 45 frames. Alpha 2 stays at full strength for the first half, then fades to nothing.
    [Theory]
    [InlineData(2f, 0, 1f)]
    [InlineData(2f, 22, 1f)]
    [InlineData(2f, 27, 0.8f)]
    [InlineData(2f, 36, 0.4f)]
    [InlineData(1f, 9, 0.8f)]
    [InlineData(1f, 36, 0.2f)]
    public void A_flash_fades_over_its_length_with_alpha_as_a_strength_scale(float alpha, int frames, float expected)
    {
        (HeadlessHost host, SceneObject template) = Stage();
        SceneObject copy = host.Runtime.Instantiate(template);
        copy.GetComponent<PainFlash>()!.Flash(new ColorF(1f, 0f, 0f, alpha), "pain", 0.75f);

        host.Step(frames);

        AssertNear(expected, Strength(host.Runtime), 1e-3f);
    }

    [Fact]
    public void The_copy_lays_the_tinted_texture_and_removes_itself_when_the_fade_ends()
    {
        (HeadlessHost host, SceneObject template) = Stage();
        SceneObject copy = host.Runtime.Instantiate(template);
        copy.GetComponent<PainFlash>()!.Flash(PainColor, "painTexture", 0.75f);
        var seen = new List<(Color32, string?)>();
        // Read before any step, so the flash must be registered by the Flash call itself.
        host.Runtime.Effects.ForEachFlash((c, _, t) => seen.Add((c, t)));

        Assert.Equal(new[] { (new Color32(255, 0, 0, 255), (string?)"painTexture") }, seen);

        // One frame short of the end; the next step must remove both the copy and its flash, but
        // not the template.
        host.Step(44);
        Assert.False(copy.IsDestroyed);
        Assert.Equal(1, host.Runtime.Effects.FlashCount);
        host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, host.Runtime.Effects.FlashCount);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void Two_bites_flash_twice_side_by_side()
    {
        (HeadlessHost host, SceneObject template) = Stage();
        host.Runtime.Instantiate(template).GetComponent<PainFlash>()!.Flash(PainColor, null, 0.75f);
        host.Step(30);
        host.Runtime.Instantiate(template).GetComponent<PainFlash>()!.Flash(PainColor, null, 0.75f);

        Assert.Equal(2, host.Runtime.Effects.FlashCount);
        // The first flash reaches its 45 frames here while the second has run only 15.
        host.Step(15);
        Assert.Equal(1, host.Runtime.Effects.FlashCount);
    }

    /// <summary>
    /// Channels are clamped to 0..1 and then scaled: 0.5 x 255 = 127.5 rounds to 128, -1 becomes 0
    /// and 3 becomes 255.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 2f, 255, 0, 0, 255)]
    [InlineData(0.5f, -1f, 3f, 0f, 128, 0, 255, 0)]
    public void Float_colours_clamp_to_bytes(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        Assert.Equal(new Color32((byte)er, (byte)eg, (byte)eb, (byte)ea), new ColorF(r, g, b, a).ToColor32());
    }
}
