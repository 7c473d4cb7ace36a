/*
 * Stages one event per case on the real first dive and compares the cues logged after it with the
 * expected row. Each case brings the dive to the moment before the event, clears the log, moves
 * the diver to set the event off, then reads the shark's clip, the sounds, the flashes and any
 * object shown.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Tests.Flow;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>What the diver hears and sees at each event of a dive: its sounds in order, its flashes, the shark's clip.</summary>
public sealed class DiveCueTests
{
    public enum DiveEvent { Bite, KillingBite, Ring, LastRing }

    [Theory]
    // event, sounds in order, flashes, the biting shark's clip, an object the event brings up
    [InlineData(DiveEvent.Bite, "Bite,Hurt", "Red", ScubaHealth.BiteClip, null)]
    [InlineData(DiveEvent.KillingBite, "Bite,Hurt", "Red", ScubaHealth.BiteClip, "ScubaDeath")]
    [InlineData(DiveEvent.Ring, "KillChime,RingChime", "", "PA_SharkSwimClip", "RingGlow")]
    [InlineData(DiveEvent.LastRing, "KillChime,RingChime,WinJingle", "", "PA_SharkSwimClip", "DiveComplete")]
    public void Each_event_sounds_flashes_and_plays_its_own(DiveEvent happening, string sounds, string flashes, string clip, string? shown)
    {
        var play = new ScubaDriver(1);
        var cues = new CueLog(play.Host);
        play.BeginPlaying();
        cues.RunFor(0.5f);
        SceneObject shark = play.Shark(1, 1).FindChild("Body")!;
        if (happening == DiveEvent.LastRing)
        {
            // Passes the rings one by one and stops with the last one still ahead, so that
            // touching it is the event under test.
            while (play.NextPoint!.GetComponent<LevelObjectives>() is { isLatTraget: false })
            {
                play.Diver.Position = play.NextPoint!.Position;
                cues.RunFor(0.5f);
            }
        }
        if (happening == DiveEvent.KillingBite) play.HealthBar.LocalScale = new Vector3(0.05f, 1f, 1f);
        // Drops the cues of the start and of the rings passed on the way.
        cues.Clear();

        play.Diver.Position = happening is DiveEvent.Bite or DiveEvent.KillingBite
            ? shark.Position + shark.Forward * 2.2f
            : play.NextPoint!.Position;
        // The clip is read two frames after the move, before the rest of the cues are gathered.
        cues.RunFor(2f / 60f);
        Assert.Equal(clip, shark.GetComponentInChildren<Animation>()!.CurrentClip!.Name);
        cues.RunFor(0.5f);

        Assert.Equal(sounds, string.Join(",", cues.Sounds));
        Assert.Equal(flashes, CueColours.Read(cues.Flashes));
        if (shown != null) Assert.True(play.Host.Find(shown).ActiveSelf, shown);
    }
}
