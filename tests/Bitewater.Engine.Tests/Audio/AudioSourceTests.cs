/*
 * Steps a headless game frame by frame and checks on which frame an AudioSource stops reporting
 * that it plays. Game builds a scene with two sources, A and B, and hands both back with the host
 * that advances time. The clips are silent because only their length matters. Sixty frames make
 * one second, so each frame count here is a clip length in sixtieths.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static (HeadlessHost host, AudioSource a, AudioSource b) Game()
    {
        var host = TestGame.Start(scene =>
        {
            scene.CreateObject("A").AddComponent<AudioSource>();
            scene.CreateObject("B").AddComponent<AudioSource>();
        });
        return (host, host.Find<AudioSource>("A"), host.Find<AudioSource>("B"));
    }

    /// <summary>
    /// Frames are seconds / |pitch| * 60: 1 s at pitch 2 gives 30, and 0.5 s at pitch 1 also gives
    /// 30. Pitch -1 takes as long as pitch 1, so the sign must not shorten the play.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, -1f, 60)]
    public void A_source_plays_for_its_clip_length_over_its_pitch(float seconds, float pitch, int frames)
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("bite", seconds);
        a.Pitch = pitch;

        a.Play();
        Assert.True(a.IsPlaying);
        // Stopping one frame short and then taking the last one pins the end to an exact frame.
        host.Step(frames - 1);
        Assert.True(a.IsPlaying);
        host.Step();

        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void Changing_the_pitch_while_playing_plays_the_rest_at_the_new_speed()
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("hum", 1f);
        a.Play();
        host.Step(30);

        a.Pitch = 2f; // half a second left, now played in a quarter
        // A quarter of a second is 15 frames, so the source still plays after 14 and ends on the
        // next.
        host.Step(14);
        Assert.True(a.IsPlaying);
        host.Step();

        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped()
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("engine", 0.5f);
        a.Loop = true;

        a.Play();
        // Three seconds is six times the clip's length, so only looping can keep it playing.
        host.RunFor(3f);
        Assert.True(a.IsPlaying);
        a.Stop();

        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void A_voice_taken_by_another_play_does_not_make_the_old_source_play_again()
    {
        var (host, a, b) = Game();
        a.Clip = AudioClip.Silent("short", 0.1f);
        b.Clip = AudioClip.Silent("long", 5f);
        a.Play();
        // Ten frames are about 0.17 s, past the end of the 0.1 s clip.
        host.Step(10);
        Assert.False(a.IsPlaying);

        b.Play(); // the voice a used is free again and goes to b

        Assert.True(b.IsPlaying);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void One_shots_do_not_count_as_the_source_playing_nor_cut_its_clip()
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("hum", 0.5f);

        a.PlayOneShot(AudioClip.Silent("shot", 2f));
        Assert.False(a.IsPlaying);
        a.Play();
        a.PlayOneShot(AudioClip.Silent("shot", 2f));
        Assert.True(a.IsPlaying);
        // Thirty frames end the 0.5 s hum while both 2 s shots would still sound, so IsPlaying
        // follows the clip alone. PlayCount counts the shots too: two shots and one Play make 3.
        host.Step(30);

        Assert.False(a.IsPlaying);
        Assert.Equal(3, host.Runtime.Audio.PlayCount);
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("bite", 0.5f);
        a.Play();
        host.Step(20);

        a.Play();
        // Forty frames have passed since the first Play, more than the clip's 30. Only a restart
        // at frame 20 leaves it playing, with 10 frames to go.
        host.Step(20);

        Assert.True(a.IsPlaying);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("scene changed")]
    public void A_source_stops_when_its_object_goes(string how)
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("scream", 5f);
        a.Play();

        // Hiding stops the sound at once, while a scene change waits for the end of a frame and so
        // needs a step.
        if (how == "hidden") a.SceneObject.SetActive(false);
        else { host.Runtime.LoadScene(TestGame.Other); host.Step(); }

        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_is_first_shown()
    {
        var host = TestGame.Start(scene =>
        {
            SceneObject obj = scene.CreateObject("Splash");
            // Hidden before the component is added, so that PlayOnAwake and the clip are set by
            // the time the object is first shown.
            obj.SetActive(false);
            AudioSource source = obj.AddComponent<AudioSource>();
            source.Clip = AudioClip.Silent("splash", 1f);
            source.PlayOnAwake = true;
        });
        AudioSource source = host.Find<AudioSource>("Splash");
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Sound_keeps_time_while_the_game_is_paused()
    {
        var (host, a, _) = Game();
        a.Clip = AudioClip.Silent("click", 0.5f);
        host.Runtime.Time.TimeScale = 0f;

        a.Play();
        host.Step(30);

        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_gives_way_not_a_loop()
    {
        var (host, a, b) = Game();
        a.Clip = AudioClip.Silent("engine", 0.5f);
        a.Loop = true;
        a.Play();
        b.Clip = AudioClip.Silent("bite", 1f); // of the one-shots, the first to end
        b.Play();
        host.Step();

        // With the loop and the bite already playing, the 63rd shot is the 65th sound, so the test
        // relies on a pool of at most 64 voices. No frame passes meanwhile, so the bite cannot
        // have ended by itself.
        for (int i = 0; i < 63; i++) a.PlayOneShot(AudioClip.Silent("shot", 2f));

        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying);
    }
}
