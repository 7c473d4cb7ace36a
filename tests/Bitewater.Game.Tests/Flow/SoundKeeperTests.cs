/*
 * Measures when the two scripts restart a sound by counting plays over a set run of game time.
 * Keeper builds the usual scene, one object with a silent clip of a chosen length and the script
 * under test. The clip length and the run time are picked to fall on either side of a restart, so
 * a count of 1 or 2 tells whether it has happened yet.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

/// <summary>FirstAnimation and PlaySound, which keep the sound of their object going.</summary>
public sealed class SoundKeeperTests
{
    /// <summary>
    /// The 0.5 s clip stops early but waits for the gate, so the second play falls between 0.9 and
    /// 1.1 s. When the 3 s clip ends the gate is long open, and the second play follows by 3.1 s.
    /// </summary>
    [Theory]
    // clip length, seconds run, plays: a stopped sound restarts at once but never twice within 1 s
    [InlineData(0.5f, 0.9f, 1)]
    [InlineData(0.5f, 1.1f, 2)]
    [InlineData(3f, 2.9f, 1)]
    [InlineData(3f, 3.1f, 2)]
    public void FirstAnimation_restarts_a_stopped_sound_behind_a_1_s_gate(float clip, float seconds, int plays)
    {
        var host = Keeper(clip, obj => obj.AddComponent(new FirstAnimation()));

        host.RunFor(seconds);

        Assert.Equal(plays, host.Plays());
    }

    /// <summary>
    /// The last row runs to 3.2 s because the restart waits for the next look at the sound, not for
    /// the moment the clip ends.
    /// </summary>
    [Theory]
    // clip length, seconds run, plays: the 1 s gate runs whether or not the sound was playing
    [InlineData(0.5f, 0.9f, 1)]
    [InlineData(0.5f, 1.1f, 2)]
    [InlineData(3f, 2.9f, 1)]
    [InlineData(3f, 3.2f, 2)]
    public void PlaySound_looks_at_its_sound_about_once_a_second(float clip, float seconds, int plays)
    {
        var host = Keeper(clip, obj => obj.AddComponent(new PlaySound()));

        host.RunFor(seconds);

        Assert.Equal(plays, host.Plays());
    }

    [Fact]
    public void PlaySound_plays_the_death_sound_once_as_it_starts()
    {
        // A 10 s clip cannot end within the 3 s run, so the object's own sound adds exactly one
        // play.
        var host = Keeper(10f, obj => obj.AddComponent(new PlaySound { PlayerDeatSound = AudioClip.Silent("death", 1f) }));

        host.RunFor(3f);

        Assert.Equal(2, host.Plays()); // the death sound and the object's own sound
    }

    [Fact]
    public void PlaySound_without_a_sound_source_still_runs_its_gate()
    {
        var host = FlowHost.Fixture(scene => scene.CreateObject("Keeper").AddComponent(new PlaySound()));

        host.RunFor(2.5f);

        Assert.Equal(0, host.Plays());
        Assert.Equal(1, host.Runtime.Sequences.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_during_its_gate_the_keeper_keeps_the_gate_closed_for_good(bool playSound)
    {
        // Half a second in, the 1 s gate is still closed. Hiding the object then stops the wait
        // that would open it, so the 3 s after it is shown again bring no second play.
        var host = Keeper(0.5f, obj => { if (playSound) obj.AddComponent(new PlaySound()); else obj.AddComponent(new FirstAnimation()); });
        host.RunFor(0.5f);

        host.Find("Keeper").SetActive(false);
        host.RunFor(1f);
        host.Find("Keeper").SetActive(true);
        host.RunFor(3f);

        Assert.Equal(1, host.Plays());
    }

    [Fact]
    public void FirstAnimation_sets_normal_speed()
    {
        var host = Keeper(1f, obj => obj.AddComponent(new FirstAnimation()));
        host.Runtime.Time.TimeScale = 0f;

        host.Step();

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The source is added first, so it is already on the object when addScript puts the script
    /// there. The clip is silent, as only its length matters.
    /// </summary>
    private static HeadlessHost Keeper(float clipSeconds, Action<SceneObject> addScript) =>
        FlowHost.Fixture(scene =>
        {
            SceneObject obj = scene.CreateObject("Keeper");
            obj.AddComponent(new AudioSource { Clip = AudioClip.Silent("sea", clipSeconds) });
            addScript(obj);
        });
}
