/*
 * Plays the shark with mouse, keys and touch on the real scene and measures how it turns, rises,
 * lunges and catches. Playing brings a level to the point where steering works, and the tests then
 * place the shark and its quarry at chosen distances. Quarry is usually paused first, so that a
 * hit can come only from the shark's own move. Success is read from the level's kill counter or,
 * for the hungry shark, from its health bar. The last tests cover pausing in a catch, the clock,
 * the objective's voice and the objective's wording.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Tests.Hunt;

namespace Bitewater.Game.Tests.Shark;

/// <summary>The shark at a desk: the captured mouse, the knob let go after a catch, the lunge, and the clock's end.</summary>
public sealed class SharkDeskTests
{
    /// <summary>
    /// Starts a level past its opening. The settings callback must run before PlayerSettings.Apply,
    /// which carries the stored values into the runtime; a value stored later would not be in force
    /// when play begins.
    /// </summary>
    private static SharkDriver Playing(int level, Action<SettingsStore>? settings = null)
    {
        var play = new SharkDriver(level);
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        settings?.Invoke(play.Store);
        PlayerSettings.Apply(play.Host.Runtime);
        play.Begin();
        play.Host.Step(2);
        return play;
    }

    // Moves the mouse by a delta, a tenth of it a frame, then lets the turn the knob still owes play out.
    private static void MoveMouse(SharkDriver play, Vector2 delta)
    {
        // A move of 100 pixels arrives as 10 pixels a frame, as from a real hand, rather than in
        // one jump. The 40 frames after it are about two thirds of a second, enough for the
        // pending turn to run down to zero.
        for (int i = 0; i < 10; i++)
        {
            play.Host.Input.MouseMove(delta / 10f);
            play.Host.Step();
        }
        play.Host.Step(40);
    }

    /// <summary>
    /// The turn is pixels times 0.15 times the percentage: 100 pixels at 200 % give 100 x 0.15 x 2
    /// = 30 degrees, and -200 pixels at 50 % give -15.
    /// </summary>
    [Theory]
    // Sensitivity (percent), mouse move in pixels (x right), degrees the shark turns (0.15 a pixel at 100 %).
    [InlineData(100, 100f, 15f)]
    [InlineData(100, -100f, -15f)]
    [InlineData(200, 100f, 30f)]
    [InlineData(50, -200f, -15f)]
    public void The_captured_mouse_turns_the_shark_by_its_sensitivity(int sensitivity, float pixels, float degrees)
    {
        SharkDriver play = Playing(1, s => s.SetInt(SavedKeys.MouseSensitivity, sensitivity));
        Assert.True(play.Host.Runtime.Input.CursorCaptured);
        float yaw = play.Shark.EulerAngles.Y;
        MoveMouse(play, new Vector2(pixels, 0f));
        // DeltaAngle gives the signed difference the short way round, so a turn to the left that
        // passes zero still reads as -15 and not 345. The zero pending turn below shows that the
        // angle measured is the final one.
        Assert.Equal(degrees, Euler.DeltaAngle(yaw, play.Shark.EulerAngles.Y), 1);
        Assert.Equal(0f, play.Shark.GetComponent<PlayerScript>()!.moveJoystickObject!.GetComponent<JoyStick>()!.PendingTurn);
    }

    [Fact]
    public void The_mouse_steers_while_w_swims_and_esc_frees_it()
    {
        SharkDriver play = Playing(1);
        play.Host.Key(Key.W, true);
        for (int i = 0; i < 60; i++)
        {
            play.Host.Input.MouseMove(new Vector2(6f, 0f));
            play.Host.Step();
        }
        // A second of W with the mouse pulling right: the shark swam and turned right as it went.
        Vector3 at = play.Shark.Position;
        Assert.True(Vector3.Distance(at, SharkRig.Start) > 6f, $"{at}");
        // 60 frames of 6 pixels are 360 pixels, or 54 degrees at 0.15 a pixel. The range leaves
        // room for a part of the turn that the knob still owes.
        Assert.InRange(Euler.Wrap(play.Shark.EulerAngles.Y), 40f, 60f);
        Assert.True(at.X > SharkRig.Start.X + 1f, $"{at}");
        play.Host.Key(Key.W, false);

        play.Host.Key(Key.Escape, true);
        play.Host.Step(2);
        play.Host.Key(Key.Escape, false);
        play.Host.Step();
        Assert.True(play.Host.Find("PauseDialogue").ActiveSelf);
        Assert.False(play.Host.Runtime.Input.CursorCaptured);
    }

    /// <summary>
    /// Upward mouse movement is negative Y, so -300 rises and, with the axis inverted, dives. The
    /// distance must come out alike in both directions; only the sign changes.
    /// </summary>
    [Theory]
    // Mouse y in pixels (down positive), invert-Y, which way the shark goes: forward rises, back dives.
    [InlineData(-300f, false, 1)]
    [InlineData(300f, false, -1)]
    [InlineData(-300f, true, -1)]
    public void Pushing_the_mouse_rises_and_pulling_it_dives_as_invert_y_says(float pixels, bool invert, int way)
    {
        SharkDriver play = Playing(1, s => s.SetInt(SavedKeys.InvertY, invert ? 1 : 0));
        float y = play.Shark.Position.Y;
        MoveMouse(play, new Vector2(0f, pixels));
        float moved = play.Shark.Position.Y - y;
        Assert.Equal(way, Math.Sign(moved));
        Assert.InRange(MathF.Abs(moved), 0.7f, 1.1f);
        // Vertical mouse movement must leave neither button held, or the shark would go on rising
        // or diving after the mouse has stopped.
        Assert.False(play.Host.Find("UpButton").GetComponent<HoldButton>()!.IsHeld);
        Assert.False(play.Host.Find("DownButton").GetComponent<HoldButton>()!.IsHeld);
    }

    [Fact]
    public void After_a_catch_the_knob_and_its_finger_are_free_and_the_keys_push_it_again()
    {
        SharkDriver play = Playing(2);
        CameraView view = play.Host.Find("StickView").GetComponent<CameraView>()!;
        SceneObject knob = play.Host.Find("JoyStickCam/StickBase/Knob");
        JoyStick stick = knob.GetComponent<JoyStick>()!;
        // Touches are given in canvas coordinates, so the knob's world position is converted
        // through the camera that draws the stick.
        Vector2 centre = view.WorldToCanvasPoint(knob.Position, play.Host.Runtime.CanvasSize);
        // A finger holds the knob over when the shark meets a dolphin...
        play.Host.Touch(0, true, centre);
        play.Host.Step();
        play.Host.Input.FingerMove(0, centre + new Vector2(60f, -60f));
        play.Host.Step();
        Assert.Equal(0, stick.FingerId);
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        // ...and lets go while the controls are hidden, so the knob never hears of it.
        play.Host.Touch(0, false, centre + new Vector2(60f, -60f));
        play.Host.Step();
        Assert.True(play.Host.RunUntil(() => play.Player.Enabled, 4f));
        play.Host.Step();

        // FingerId is 0 while the first finger holds the knob and -1 when none does. As the
        // release went unheard, the game itself has to clear the finger and centre the knob when
        // the catch ends.
        Assert.Equal(-1, stick.FingerId);
        Assert.Equal(Vector3.Zero, stick.GetPosition());
        play.Host.Key(Key.W, true);
        play.Host.Step(2);
        // W alone pushes the knob straight forward to 2. A sideways part here would be left over
        // from the old finger's offset.
        Assert.Equal(0f, stick.GetPosition().X, 3);
        Assert.Equal(2f, stick.GetPosition().Y, 3);
    }

    [Theory]
    // The level, the prey's name, and how far below the shark it swims. The prey stands 1.5 m ahead of the jaws.
    [InlineData(2, BasicCharacterAnimator.DolphinName, 0f)]
    [InlineData(1, SharkLevels.SwimmerName, 0f)]
    [InlineData(4, SharkFights.Name, 0f)]
    [InlineData(2, BasicCharacterAnimator.DolphinName, 1.8f)]
    [InlineData(4, SharkFights.Name, 1.8f)]
    public void A_bite_lunges_and_lands_on_prey_a_metre_and_a_half_ahead(int level, string name, float below)
    {
        SharkDriver play = Playing(level);
        SceneObject prey = play.Level(level).FindChild(name)!;
        // The path and the flight from the shark both have to stop, or the prey would leave the
        // measured distance before the bite.
        prey.GetComponent<PathMover>()!.Pause();
        if (prey.GetComponent<FleeFromShark>() is { } flee) flee.Enabled = false;
        // Level with the prey, its near side 1.5 m past the snout (the jaws' collider reaches 1.3 m ahead).
        play.PlaceShark(new Vector3(SharkRig.Start.X, MathF.Min(prey.Position.Y + below, PlayerScript.SurfaceHeight), SharkRig.Start.Z));
        // The surface may have held the shark lower than the row asked, so the real height
        // difference is taken again. If 1.8 m was asked and there was room for only 1 m, below
        // becomes 1.
        below = play.Shark.Position.Y - prey.Position.Y;
        float preyRadius = prey.GetComponent<SphereCollider>()!.Radius;
        // The centre goes at jaw reach plus gap plus the prey's radius: for a radius of 0.5 that
        // is 1.3 + 1.5 + 0.5 = 3.3 m ahead. Subtracting below brings the prey back to its own
        // depth.
        prey.Position = play.Shark.Position + play.Shark.Forward * (1.3f + 1.5f + preyRadius) - new Vector3(0f, below, 0f);
        // Twenty frames without a kill show that the prey is out of reach at rest, so a later hit
        // belongs to the lunge.
        play.Host.Step(20);
        Assert.Equal(0, play.Counter(level).Kills);

        play.Host.Key(SharkHud.AttackKey, true);
        play.Host.Step();
        play.Host.Key(SharkHud.AttackKey, false);
        Assert.False(play.Player.Enabled);
        // The hungry shark survives a first bite, so its hit shows as a fill narrower than 1. Prey
        // without a bar leaves this null, and the kill counter decides instead.
        SceneObject? bar = prey.FindChild(SharkFights.BarName)?.FindChild("Fill")?.FindChild(SharkFights.FillName);
        bool landed = play.Host.RunUntil(() => bar != null ? bar.LocalScale.X < 1f : play.Counter(level).Kills == 1, 0.8f);
        Assert.True(landed, $"the lunge fell short: shark at {play.Shark.Position}, prey at {prey.Position}");
    }

    /// <summary>
    /// The swimmer sits 3 m to the right and 1.2 m ahead, about 68 degrees off the heading and 3.2
    /// m away. A lunge that kept its heading would pass it by.
    /// </summary>
    [Fact]
    public void A_bite_beside_a_swimmer_the_shark_would_circle_turns_the_lunge_onto_it()
    {
        SharkDriver play = Playing(1);
        SceneObject swimmer = play.Level(1).FindChild(SharkLevels.SwimmerName)!;
        swimmer.GetComponent<PathMover>()!.Pause();
        swimmer.GetComponent<FleeFromShark>()!.Enabled = false;
        play.PlaceShark(new Vector3(SharkRig.Start.X, PlayerScript.SurfaceHeight, SharkRig.Start.Z));
        // Three metres off the right flank, a little ahead: inside the shark's tightest turn.
        swimmer.Position = play.Shark.Position + play.Shark.Right * 3f + play.Shark.Forward * 1.2f;
        play.Host.Key(SharkHud.AttackKey, true);
        play.Host.Step();
        play.Host.Key(SharkHud.AttackKey, false);
        Assert.True(play.Host.RunUntil(() => play.Counter(1).Kills == 1, 0.8f), $"shark at {play.Shark.Position}, swimmer at {swimmer.Position}");
    }

    /// <summary>
    /// The rows reach past a right angle: 5 m left and 1 m back is about 101 degrees off the
    /// heading, so the bite has to turn the shark as well as carry it forward.
    /// </summary>
    [Theory]
    // The level, the quarry, metres off the right flank (negative: left) and ahead (negative: behind the jaws'
    // line) of the shark's middle. All lie inside the shark's tightest turn, where steering alone circles them.
    [InlineData(1, SharkLevels.SwimmerName, 4.5f, 0f)]
    [InlineData(1, SharkLevels.SwimmerName, -5f, -1f)]
    [InlineData(4, SharkFights.Name, 5f, 0.5f)]
    [InlineData(4, SharkFights.Name, -4f, -1.2f)]
    public void A_bite_with_the_quarry_off_the_flank_swings_the_jaws_round_onto_it(int level, string name, float right, float ahead)
    {
        SharkDriver play = Playing(level);
        SceneObject quarry = play.Level(level).FindChild(name)!;
        quarry.GetComponent<PathMover>()!.Pause();
        if (quarry.GetComponent<FleeFromShark>() is { } flee) flee.Enabled = false;
        // Takes the quarry's depth, capped at the surface, because the shark is not placed above
        // it.
        play.PlaceShark(new Vector3(SharkRig.Start.X, quarry.Position.Y < PlayerScript.SurfaceHeight ? quarry.Position.Y : PlayerScript.SurfaceHeight, SharkRig.Start.Z));
        quarry.Position = play.Shark.Position + play.Shark.Right * right + play.Shark.Forward * ahead;
        // Two frames at rest rule out a kill by mere contact before the key is pressed.
        play.Host.Step(2);
        Assert.Equal(0, play.Counter(level).Kills);

        play.Host.Key(SharkHud.AttackKey, true);
        play.Host.Step();
        play.Host.Key(SharkHud.AttackKey, false);
        SceneObject? bar = quarry.FindChild(SharkFights.BarName)?.FindChild("Fill")?.FindChild(SharkFights.FillName);
        bool landed = play.Host.RunUntil(() => bar != null ? bar.LocalScale.X < 1f : play.Counter(level).Kills == 1, 0.8f);
        Assert.True(landed, $"the lunge missed: shark at {play.Shark.Position}, quarry at {quarry.Position}");
    }

    [Fact]
    public void A_bite_with_nothing_near_lunges_straight_on()
    {
        SharkDriver play = Playing(1);
        Vector3 heading = play.Shark.Forward;
        Vector3 from = play.Shark.Position;
        play.Host.Key(SharkHud.AttackKey, true);
        play.Host.Step();
        play.Host.Key(SharkHud.AttackKey, false);
        play.Host.RunFor(0.5f);
        // With no quarry near, the heading must stay exactly the same, not just close to it.
        Assert.Equal(heading, play.Shark.Forward);
        Vector3 moved = play.Shark.Position - from;
        // The dot product with the heading counts just the forward part of the move, which has to
        // be about 2 m.
        Assert.InRange(Vector3.Dot(moved, heading), 1.5f, 2.5f);
    }

    [Fact]
    public void Esc_pauses_and_resumes_during_a_catch_and_the_catch_then_runs_its_course()
    {
        SharkDriver play = Playing(2);
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        play.Host.RunFor(1f);
        // Fetched while the panel is still hidden, hence the search that includes inactive
        // objects; the same reference then serves for the shown and the hidden check.
        SceneObject pauseDialogue = play.Host.Scene.FindIncludingInactive("PauseDialogue")!;

        play.Host.Key(Key.Escape, true);
        play.Host.Step();
        play.Host.Key(Key.Escape, false);
        play.Host.Step();
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        Assert.True(pauseDialogue.ActiveSelf);
        // Paused, the catch stands still.
        play.Host.RunFor(5f);
        Assert.False(play.Player.Enabled);

        play.Host.Key(Key.Escape, true);
        play.Host.Step();
        play.Host.Key(Key.Escape, false);
        play.Host.Step(3);
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);
        Assert.False(pauseDialogue.ActiveSelf);
        // One second of the catch had passed before the pause. The rest must still play out after
        // the resume and bring the stick back, and the kill must not be counted again.
        Assert.True(play.Host.RunUntil(() => play.Host.Scene.FindIncludingInactive("JoyStickCam")!.ActiveSelf, 3f));
        Assert.Equal(1, play.Counter(2).Kills);
    }

    [Fact]
    public void A_kill_in_the_last_second_before_time_up_wins_and_saves_no_loss_by_time()
    {
        SharkDriver play = Playing(1);
        TextLabel clock = play.Host.Find("Timeee").GetComponent<TextLabel>()!;
        // The clock reads minutes, then seconds without a leading zero, so this waits for the last
        // second. The swimmer is then put 0.9 m ahead of the shark, to be caught before the time
        // runs out.
        Assert.True(play.Host.RunUntil(() => clock.Text == "0 : 1", 130f), clock.Text);
        SceneObject swimmer = play.Level(1).FindChild(SharkLevels.SwimmerName)!;
        play.PlaceShark(swimmer.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(1).Kills == 1, 0.5f));

        var shown = new HashSet<string>();
        // The limit on Now ends the loop if the level never finishes, so the test fails on the
        // next assertion instead of hanging.
        while (!play.Finished && play.Host.Now() < 200)
        {
            shown.Add(clock.Text);
            play.Host.Step();
        }
        Assert.True(play.Finished);
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
        // The win must not leave a loss by time in the store as well, even though the result
        // arrives after the second that was left.
        Assert.Equal(0, play.Store.GetInt(SavedKeys.TimeUp));
        // The clock stopped with the win, and never showed a negative time.
        Assert.DoesNotContain(shown, t => t.StartsWith('-'));
    }

    [Fact]
    public void The_objective_voice_stops_when_ok_closes_the_dialogue()
    {
        var play = new SharkDriver(level: 1);
        // By 1.5 s the voice, which starts after the first second, is under way, so the silence
        // after Begin comes from closing the dialogue.
        play.Host.RunFor(1.5f);
        AudioSource voice = play.Host.Find("ObjectiveDialouge").GetComponent<AudioSource>()!;
        Assert.True(voice.IsPlaying);
        play.Begin();
        Assert.False(voice.IsPlaying);

        // An OK inside the first second leaves the voice unsaid.
        var quick = new SharkDriver(level: 1);
        quick.Host.RunFor(0.5f);
        AudioSource quickVoice = quick.Host.Find("ObjectiveDialouge").GetComponent<AudioSource>()!;
        quick.Begin();
        // Half a second plus 1.5 s goes well past the moment the voice would have started, so
        // silence here means it was cancelled and not merely late.
        quick.Host.RunFor(1.5f);
        Assert.False(quickVoice.IsPlaying);
    }

    /// <summary>
    /// The fixed sentence promises that every target must go, so it holds only where the level
    /// places exactly as many as it asks for. Level 3, won by two of its three boats, could not use
    /// it.
    /// </summary>
    [Fact]
    public void Kill_all_of_them_is_true_of_what_each_level_places()
    {
        for (int level = 1; level <= 10; level++)
        {
            if (SharkSimLevelManager.ObjectiveFor(level) != SharkSimLevelManager.FixedSentence) continue;
            var play = new SharkDriver(level);
            play.Host.Step();
            int placed = 0;
            SceneObject group = play.Level(level);
            // Counts direct children of the level group tagged as targets; ones nested deeper,
            // like boats inside their fleet, are not seen by this loop.
            for (int i = 0; i < group.ChildCount; i++)
                if (group.GetChild(i)!.Tag == Tags.Targets) placed++;
            Assert.Equal(SharkSimLevelManager.TargetFor(level), placed);
        }
    }
}
