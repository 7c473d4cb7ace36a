/*
 * Plays the first dive through ScubaDriver and checks what must not happen around death, before
 * play begins, after a bite and while a message is up. Tests place the diver directly to reach
 * rings or sharks, and let the host run for a set time or until a condition holds. The outcome is
 * read from the scene's objects and from the saved level end and unlock.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>Faults of the dive found in play: each one's case on the real scene.</summary>
public sealed class DiveFaultTests
{
    /// <summary>
    /// Ends the dive without a shark: empties most of the health bar, calls GameOver directly and
    /// steps one frame so that the scene can react.
    /// </summary>
    private static void Kill(ScubaDriver play)
    {
        play.HealthBar.LocalScale = new Vector3(0.05f, 1f, 1f);
        play.Health.GameOver();
        play.Host.Step();
    }

    [Fact]
    public void A_dead_diver_takes_no_input_and_a_ring_reached_then_does_not_count()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Kill(play);
        Vector3 at = play.Diver.Position;
        play.Host.Key(Key.W, true);
        play.Host.Key(Key.D, true);
        play.Host.Input.GamepadAxis(GamepadAxis.LeftY, -1f);
        play.Host.RunFor(1f);
        Assert.True(Vector3.Distance(at, play.Diver.Position) < 0.05f);

        // Carried into the ring all the same (by the current, say), it is not counted.
        SceneObject ring = play.NextPoint!;
        play.Diver.Position = ring.Position;
        play.Host.RunUntil(() => play.Finished, 6f);
        play.Host.Step();
        Assert.False(play.Host.Log.Contains("showmessage"));
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        // The unlocked level stays at 1, so the dive did not count as completed.
        Assert.Equal(1, play.Store.GetInt(SavedKeys.UnlockScuba));
    }

    [Fact]
    public void A_diver_killed_before_the_last_ring_never_sees_the_dive_complete()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        while (play.NextPoint!.GetComponent<LevelObjectives>() is { isLatTraget: false })
        {
            play.Diver.Position = play.NextPoint!.Position;
            play.Host.RunFor(0.5f);
        }
        SceneObject last = play.NextPoint!;
        // The banner is still hidden here, so the lookup has to include inactive objects.
        SceneObject banner = play.Host.Scene.FindIncludingInactive("DiveComplete")!;
        Kill(play);
        play.Diver.Position = last.Position;
        bool shown = false;
        play.Host.RunUntil(() =>
        {
            // Gathered at every poll, so a banner that shows only briefly and is gone by the end
            // still fails the test.
            shown |= banner.ActiveSelf;
            return play.Finished;
        }, 6f);
        play.Host.Step();
        Assert.False(shown);
        Assert.Equal(SavedKeys.GameOver, play.Store.GetString(SavedKeys.LevelEnd));
        Assert.Equal(1, play.Store.GetInt(SavedKeys.UnlockScuba));
    }

    [Fact]
    public void V_after_death_leaves_the_death_view()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        Kill(play);
        // Taken after the kill, so this is already the death camera, as the name check at the end
        // confirms.
        Camera? before = play.Host.Scene.MainCamera;
        play.Host.Key(Key.V, true);
        play.Host.Step();
        play.Host.Key(Key.V, false);
        play.Host.Step();
        // The switcher's own active camera stays the primary one while the scene's main camera is
        // the death view, so both are checked.
        Assert.Same(play.Cameras.primaryCamera, play.Cameras.activeCamera);
        Assert.Same(before, play.Host.Scene.MainCamera);
        Assert.Equal("DeathCam", play.Host.Scene.MainCamera!.SceneObject.Name);
    }

    [Theory]
    [InlineData(false)] // the tutorial is up
    [InlineData(true)]  // the objective dialogue is up
    public void Nothing_moves_the_diver_before_play_begins(bool tutorialSeen)
    {
        var play = new ScubaDriver(1, tutorialSeen: tutorialSeen);
        // BeginPlaying is not called here, which leaves the dialogue up while every kind of input
        // is tried.
        play.Host.Step(5);
        Vector3 at = play.Diver.Position;
        float yaw = play.Camera.Yaw;
        play.Host.Key(Key.W, true);
        play.Host.Key(Key.Right, true);
        play.Host.Key(Key.Space, true);
        play.Host.Input.GamepadAxis(GamepadAxis.LeftX, 1f);
        play.Host.Input.GamepadAxis(GamepadAxis.RightX, 1f);
        play.Host.Input.MouseMove(new Vector2(300f, 0f));
        play.Host.Key(Key.V, true);
        play.Host.RunFor(2f);
        Assert.True(Vector3.Distance(at, play.Diver.Position) < 0.05f);
        Assert.Equal(yaw, play.Camera.Yaw);
        Assert.Same(play.Cameras.primaryCamera, play.Cameras.activeCamera);
        Assert.False(play.Host.Runtime.Input.WantsCursorCaptured);
    }

    [Fact]
    public void A_shark_that_lets_go_faces_along_its_path_at_once()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        SceneObject shark = play.Shark(1, 1);
        SceneObject body = shark.FindChild("Body")!;
        // The shark keeps moving, so the diver is put back 2.2 m ahead of it at each poll until
        // the bar first drops below full, which marks the bite.
        play.Host.RunUntil(() => { play.Diver.Position = body.Position + body.Forward * 2.2f; return play.HealthBar.LocalScale.X < 1f; }, 20f);
        Assert.True(shark.GetComponent<PathMover>()!.IsPaused);
        // Eight metres up is out of the shark's reach, and it has two frames to let go and turn
        // back.
        play.Diver.Position = body.Position + Vector3.UnitY * 8f;
        play.Host.Step(2);
        Assert.False(shark.GetComponent<PathMover>()!.IsPaused);
        // The body turns apart from its parent, which follows the path; a dot product above 0.999
        // means they agree within about 2.6 degrees.
        Assert.True(Vector3.Dot(body.Forward, shark.Forward) > 0.999f);
    }

    [Fact]
    public void The_next_point_message_neither_dims_nor_takes_the_keys()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        play.Diver.Position = play.NextPoint!.Position;
        play.Host.Step(3);
        SceneObject message = play.Host.Find("ObjectiveDialouge");
        Assert.True(message.ActiveSelf);
        // The message borrows the objective dialogue's object, so its backdrop must be fully
        // transparent for now.
        Assert.Equal(0, message.GetComponent<Image>()!.Color.A);

        play.Host.Key(Key.Space, true);
        play.Host.Step();
        // A held UP button shows that Space still reaches the diver's controls with the message
        // up.
        Assert.True(play.Host.Find<HoldButton>("UpButton").IsHeld);
        play.Host.Key(Key.Escape, true);
        play.Host.Step();
        play.Host.Key(Key.Escape, false);
        Assert.True(play.Host.Find("PauseDialogue").ActiveSelf);
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);

        // The objective dialogue itself still dims and holds the keys when it shows next.
        play.Host.Click("Resume");
        // Long enough for the message to close, after which the borrowed object must have its
        // modal flag and dark backdrop back.
        play.Host.RunFor(1.5f);
        Assert.False(message.ActiveSelf);
        Assert.True(message.GetComponent<Image>()!.Modal);
        Assert.True(message.GetComponent<Image>()!.Color.A > 100);
    }
}
