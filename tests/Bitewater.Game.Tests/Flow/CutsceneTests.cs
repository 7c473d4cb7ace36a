/*
 * Plays the cutscene headless and checks its timeline: one part for 5 s, then a second with a
 * fade, then the level at 10 s. Skip, captions, camera and audio have tests of their own. Each
 * test starts from Cutscene, which stores the mode before the scene loads, since the mode decides
 * which level follows, and which has already run the first frame.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Flow;

public sealed class CutsceneTests
{
    [Fact]
    public void Part_1_plays_for_5_s_then_the_fade_and_part_2_and_the_level_loads_at_10_s()
    {
        var host = Cutscene(SharkMode.Name);
        Assert.True(host.Shown("PArt1"));
        Assert.False(host.Shown("Part2"));

        // Stops just short of the change at 5 s; the 0.2 s below carries the run across it, to
        // about 5.1 s.
        host.RunFor(4.9f);
        Assert.True(host.Shown("PArt1"));
        Assert.False(host.Runtime.Effects.HasFadeLayer);

        host.RunFor(0.2f);
        Assert.False(host.Shown("PArt1"));
        Assert.True(host.Shown("Part2"));
        Assert.True(host.Runtime.Effects.HasFadeLayer);
        host.RunFor(0.9f);
        Assert.InRange(host.Runtime.Effects.FadeAlpha, 0.7f, 1f); // out to black over 1 s ...
        host.RunFor(1f);
        Assert.InRange(host.Runtime.Effects.FadeAlpha, 0f, 0.3f); // ... and back in over the next

        // The limit ends the wait at about 10.5 s. The result is not read, because the scene name
        // below shows whether the level arrived.
        host.RunUntil(() => host.SceneName != SceneNames.AnimationScene, 3.5f);
        Assert.Equal(SceneNames.SharkGamePlay, host.SceneName);
        Assert.InRange(host.Runtime.Time.Time, 10.0, 10.1);
    }

    [Fact]
    public void Skip_at_3_s_hides_both_parts_shows_loading_and_loads_the_level_before_any_fade()
    {
        var host = Cutscene(ScubaMode.Name);
        host.RunFor(3f);

        host.Click("Skip");
        // No frame has run since the click, so the parts are hidden and the loading image is up at
        // once; the level itself comes with the next frame.
        Assert.False(host.Shown("PArt1"));
        Assert.False(host.Shown("Part2"));
        Assert.True(host.Shown("Loading"));
        Assert.False(host.Runtime.Effects.HasFadeLayer);
        // Taking off the sounds that began with the scene leaves those caused by Skip, and there
        // must be none.
        Assert.Equal(0, host.Plays() - SoundsAtStart);

        host.Step();
        Assert.Equal(SceneNames.GamePlay, host.SceneName);
        // This brings the run to about 6 s, past the moment when the fade would have begun, so a
        // skipped cutscene must not carry its fade into the level.
        host.RunFor(3f);
        Assert.False(host.Runtime.Effects.HasFadeLayer);
    }

    [Fact]
    public void In_an_unknown_mode_10_s_hides_Skip_and_leaves_the_loading_image_up()
    {
        var host = Cutscene("");

        host.RunFor(10.2f);

        // Past 10 s a known mode would already be in its level.
        Assert.Equal(SceneNames.AnimationScene, host.SceneName);
        Assert.False(host.Shown("SkipButton"));
        Assert.True(host.Shown("Loading"));
    }

    [Fact]
    public void Each_part_types_its_caption_when_it_is_first_shown()
    {
        var host = Cutscene(HuntMode.Name);
        var first = host.Find("PArt1").FindInSubtree("Caption")!.GetComponent<TextLabel>()!;
        var second = host.Find("Part2").FindInSubtree("Caption")!.GetComponent<TextLabel>()!;
        Assert.Equal("T", first.Text);

        host.RunFor(4.5f);
        Assert.Equal("The swamp is quiet tonight...", first.Text);
        Assert.Equal("...but something is hungry.", second.Text); // not shown yet, so not yet typed

        // At about 5.1 s the second part has only just appeared, so a single character is typed.
        host.RunFor(0.6f);
        Assert.Equal(".", second.Text);
        host.RunFor(4f);
        Assert.Equal("...but something is hungry.", second.Text);
    }

    [Fact]
    public void The_camera_moves_over_the_water_in_each_part()
    {
        var host = Cutscene(HuntMode.Name);
        SceneObject camera = host.Scene.MainCamera!.SceneObject;
        // Position is a vector value, so this keeps the starting point while the camera moves on.
        var start = camera.Position;

        host.RunFor(4f);
        var inPart1 = camera.Position;
        host.RunFor(2f);
        var inPart2 = camera.Position;

        Assert.NotEqual(start, inPart1);
        Assert.NotEqual(inPart1, inPart2);
        Assert.True(inPart1.Y > 0.5f && inPart2.Y > 0.5f);
    }

    [Fact]
    public void The_music_and_the_waves_start_with_the_scene()
    {
        var host = Cutscene(HuntMode.Name);

        Assert.True(host.Find<AudioSource>("Music").IsPlaying);
        Assert.True(host.Find<AudioSource>("Waves").IsPlaying);
    }

    /// <summary>
    /// Has to match the number of sources that start with the scene, or the count in the Skip test
    /// is off.
    /// </summary>
    private const int SoundsAtStart = 2; // the music and the waves

    private static HeadlessHost Cutscene(string mode) =>
        FlowHost.At(SceneNames.AnimationScene, s => s.SetString(SavedKeys.Mode, mode));
}
