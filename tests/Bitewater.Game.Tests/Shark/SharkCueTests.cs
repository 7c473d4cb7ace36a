/*
 * Stages one encounter per data row and compares what CueLog gathered with the sounds, flashes and
 * clips the row names. The log is cleared after the opening, so cues from the start of the level
 * do not count. The clips are read one frame after the event, while they are current, and the
 * sounds and flashes after the row's full time.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Tests.Flow;

namespace Bitewater.Game.Tests.Shark;

/// <summary>What the player hears and sees at each event of the shark's play: sounds in order, flashes, clips.</summary>
public sealed class SharkCueTests
{
    public enum SharkEvent { Catch, Sting, HungryBite, BiteOnHungry, Kill }

    /// <summary>
    /// The hungry shark's rows start with Bite,Hurt and Red because it bites first; the player's
    /// answer follows. Kill differs from BiteOnHungry by its nearly empty bar, which turns the last
    /// Bite into AngryShark,KillChime and adds Gold. A null last column skips the check of the
    /// second shark.
    /// </summary>
    [Theory]
    // event, level, seconds watched, sounds in order, flashes, the player's clip, the hungry shark's clip
    [InlineData(SharkEvent.Catch, 2, 3f, "Bite,KillChime,DolphinCry,Bite", "Gold,Gold", GameController_Basic.BiteClip, null)]
    [InlineData(SharkEvent.Sting, 2, 0.5f, "Sting,Hurt", "Red", PlayerScript.SnapClip, null)]
    [InlineData(SharkEvent.HungryBite, 4, 0.5f, "Bite,Hurt", "Red", PlayerScript.SnapClip, GameController_Basic.BiteClip)]
    [InlineData(SharkEvent.BiteOnHungry, 4, 0.5f, "Bite,Hurt,Bite", "Red", GameController_Basic.BiteClip, GameController_Basic.BiteClip)]
    [InlineData(SharkEvent.Kill, 4, 0.5f, "Bite,Hurt,AngryShark,KillChime", "Red,Gold", GameController_Basic.BiteClip, GameController_Basic.BiteClip)]
    public void Each_event_sounds_flashes_and_plays_its_own(SharkEvent happening, int level, float seconds, string sounds, string flashes, string clip, string? hungryClip)
    {
        var play = new SharkDriver(level);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        var cues = new CueLog(play.Host);
        play.Begin();
        cues.RunFor(0.5f);
        // Null on level 2, whose rows never touch it.
        SceneObject? hungry = play.Level(level).FindChild(SharkFights.Name);
        cues.Clear();

        switch (happening)
        {
            case SharkEvent.Catch:
                SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
                // Puts the dolphin 0.9 m ahead of the shark; contact alone makes the catch, with
                // no key pressed.
                play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
                break;
            case SharkEvent.Sting:
                SceneObject jelly = play.Level(2).FindChild("Jellyfish")!;
                // Pausing the mover keeps the path from carrying the jellyfish off the spot set
                // next.
                jelly.GetComponent<PathMover>()!.Pause();
                jelly.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 0.9f));
                break;
            default:
                // The fill's X scale is the health left, so at 0.05 a single bite finishes the
                // hungry shark.
                if (happening == SharkEvent.Kill)
                    hungry!.FindChild(SharkFights.BarName)!.FindChild("Fill")!.FindChild(SharkFights.FillName)!.LocalScale = new Vector3(0.05f, 1f, 1f);
                hungry!.GetComponent<PathMover>()!.Pause();
                hungry.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 1.6f));
                // Two frames let the hungry shark bite before the attack key goes down, which
                // fixes the order of the sounds.
                cues.RunFor(2f / 60f);
                if (happening != SharkEvent.HungryBite) play.Host.Key(SharkHud.AttackKey, true);
                break;
        }
        cues.Step();
        Assert.Equal(clip, play.Model.GetComponent<Animation>()!.CurrentClip!.Name);
        if (hungryClip != null) Assert.Equal(hungryClip, hungry!.GetComponent<Animation>()!.CurrentClip!.Name);
        cues.RunFor(seconds);

        Assert.Equal(sounds, string.Join(",", cues.Sounds));
        Assert.Equal(flashes, CueColours.Read(cues.Flashes));
    }
}
