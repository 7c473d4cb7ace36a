using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Plays a shark level: closes the tutorial and the objective, then hunts the nearest prey still swimming,
/// steering with the left stick, rising and diving with the up and down keys to the prey's depth, and turning
/// aside from jellyfish and barracudas that lie in its way. When it makes no headway (a rock, a wall, prey
/// circling just out of reach) it breaks off for a moment in a turn of its own dice's choosing. Boats it rams from
/// just under the surface; a hungry shark it swims into and, once touching it, bites as fast as the jaws allow,
/// closing the first fight's hint like a player who has read it.
/// </summary>
public sealed class SharkPilot : Pilot
{
    private SceneObject? shark;
    private SceneObject? levels;
    private float bestDistance = float.MaxValue;
    private float lastProgressAt;
    private float breakOffUntil;
    private float breakOffTurn;
    private SceneObject? chased;
    private SceneObject? upButton;
    private SceneObject? tutorial;
    private SceneObject? objective;
    private SceneObject? sharkHelp;
    private bool biteHeld;
    private float hintUpSince = float.NaN;
    private StickHand? stick;
    private ButtonHand? jaws;

    private static readonly string[] Dialogues =
        [nameof(GameController_Basic.TutorialCancel_Button_Click), nameof(GameController_Basic.ObjectiveDialogueOk_Button_Click)];

    /// <summary>Degrees off the prey's bearing that put the stick fully over.</summary>
    public const float FullTurnDegrees = 25f;
    public const float DepthTolerance = 0.25f;
    public const float AvoidDistance = 5f;
    /// <summary>Centre to centre, the hungry shark is touching (its body and the jaws overlap well inside this).</summary>
    public const float FightReach = 2.1f;
    public const string HintClose = "SharkHelpClose";
    public const float HintReadSeconds = 2.5f;

    public override void Fly(Scene scene, PilotControls controls)
    {
        if (tutorial == null && PilotHandles.Of<SharkPilotHandles>(scene) is { } handles)
            (tutorial, objective, shark, levels, upButton, sharkHelp) =
                (handles.Tutorial, handles.Objective, handles.Shark, handles.Levels, handles.UpButton, handles.SharkHelp);
        if (shark != null && stick == null)
        {
            controls.Perception.Self = shark;
            stick = new StickHand(controls.Skill);
            jaws = new ButtonHand(controls.Skill);
        }
        // Looked for only while one is up: searching the controls by handler costs a little every time.
        if ((tutorial is { ActiveInHierarchy: true } || objective is { ActiveInHierarchy: true }) && DismissDialogues(controls, Dialogues)) return;
        if (shark == null || levels == null || upButton == null || stick == null) return;
        // Read for a moment, as a player would, then closed.
        if (sharkHelp is not { ActiveInHierarchy: true }) hintUpSince = float.NaN;
        else if (float.IsNaN(hintUpSince)) hintUpSince = controls.LevelTime;
        else if (controls.LevelTime - hintUpSince > HintReadSeconds) controls.Click(HintClose);
        SceneObject? level = ShownLevel(levels);
        // While a catch has the controls hidden, let go of everything: a key held across it would not press
        // the up and down buttons again when they come back.
        if (level == null || !upButton.ActiveInHierarchy) return;

        Vector3 at = shark.Position;
        SceneObject? prey = Nearest(level, at, Tags.Targets, controls.Perception, out Vector3 preyAt);
        if (prey == null) return;
        Vector3 to = preyAt - at;
        float distance = new Vector2(to.X, to.Z).Length();
        TrackProgress(prey, distance, controls);

        float bearing = Bearing(shark, to);
        float turn;
        float ahead;
        if (controls.LevelTime < breakOffUntil)
        {
            turn = breakOffTurn;
            ahead = 1f;
        }
        else
        {
            turn = Math.Clamp(bearing / FullTurnDegrees, -1f, 1f);
            // Close in slowly when the prey is beside or behind, so the turn is tight enough to reach it.
            ahead = MathF.Abs(bearing) < 60f ? 1f : 0.35f;
            turn = Avoid(level, shark, distance, turn, controls.Perception);
        }
        controls.Move(stick.Move(new Vector2(turn, ahead), controls.LevelTime, controls.FrameSeconds, controls.Random));
        Fight(prey, preyAt, at, controls);

        float dy = preyAt.Y - at.Y;
        if (dy > DepthTolerance) controls.Hold(SharkHud.UpKey);
        else if (dy < -DepthTolerance) controls.Hold(SharkHud.DownKey);
    }

    // Touching a hungry shark: press the bite as often as the finger can (each press is a new key-down; at best
    // every other frame), so a bite lands as soon as the jaws are ready again. Away from one the bite is left
    // alone: it would freeze the approach.
    private void Fight(SceneObject prey, Vector3 preyAt, Vector3 at, PilotControls controls)
    {
        bool touching = prey.GetComponent<SharkFight>() != null && Vector3.Distance(preyAt, at) < FightReach;
        biteHeld = jaws!.Tap(touching, controls.LevelTime);
        if (biteHeld) controls.Hold(SharkHud.AttackKey);
    }

    private void TrackProgress(SceneObject prey, float distance, PilotControls controls)
    {
        if (prey != chased)
        {
            chased = prey;
            bestDistance = distance;
            lastProgressAt = controls.LevelTime;
            return;
        }
        // In a fight the distance stays put on purpose.
        if (distance < bestDistance - 1f || distance < FightReach)
        {
            bestDistance = distance;
            lastProgressAt = controls.LevelTime;
            return;
        }
        if (controls.LevelTime - lastProgressAt < 4f || controls.LevelTime < breakOffUntil) return;
        breakOffUntil = controls.LevelTime + controls.Random.Range(1f, 2f);
        breakOffTurn = controls.Random.Range(0, 2) == 0 ? -0.8f : 0.8f;
        lastProgressAt = breakOffUntil;
        bestDistance = float.MaxValue;
    }

    // An attacker ahead and nearer than the prey pushes the stick away from its side.
    private static float Avoid(SceneObject level, SceneObject shark, float preyDistance, float turn, Perception perception)
    {
        Vector3 at = shark.Position;
        for (int i = 0; i < level.ChildCount; i++)
        {
            SceneObject other = level.GetChild(i)!;
            // Not on the map: seen only on the screen.
            if (other.Tag != Tags.AttackingAnimals || !perception.See(other, marked: false, out Vector3 otherAt)) continue;
            Vector3 to = otherAt - at;
            float flat = new Vector2(to.X, to.Z).Length();
            if (flat > AvoidDistance || flat > preyDistance || MathF.Abs(to.Y) > 1.6f) continue;
            float bearing = Bearing(shark, to);
            if (MathF.Abs(bearing) > 50f) continue;
            return bearing >= 0f ? -1f : 1f;
        }
        return turn;
    }

    /// <summary>Degrees from the shark's heading to a direction, positive to the right.</summary>
    private static float Bearing(SceneObject shark, Vector3 to)
    {
        Vector3 forward = shark.Forward, right = shark.Right;
        return MathF.Atan2(to.X * right.X + to.Z * right.Z, to.X * forward.X + to.Z * forward.Z) * Euler.Rad2Deg;
    }

    // Prey still to catch are dots on the map, so each is in view wherever it is.
    private static SceneObject? Nearest(SceneObject level, Vector3 at, string tag, Perception perception, out Vector3 bestAt)
    {
        SceneObject? best = null;
        float bestSq = float.MaxValue;
        bestAt = default;
        for (int i = 0; i < level.ChildCount; i++)
        {
            SceneObject child = level.GetChild(i)!;
            if (child.Name != BoatLEvel.FleetName) { Closer(child, at, tag, perception, ref best, ref bestAt, ref bestSq); continue; }
            for (int b = 0; b < child.ChildCount; b++) Closer(child.GetChild(b)!, at, tag, perception, ref best, ref bestAt, ref bestSq);
        }
        return best;
    }

    private static void Closer(SceneObject child, Vector3 at, string tag, Perception perception,
        ref SceneObject? best, ref Vector3 bestAt, ref float bestSq)
    {
        if (child.Tag != tag || child.IsDestroyed || !perception.See(child, marked: true, out Vector3 seenAt)) return;
        Vector3 d = seenAt - at;
        // Depth costs more than distance across: a climb is slow.
        float sq = d.X * d.X + d.Z * d.Z + 9f * d.Y * d.Y;
        if (sq < bestSq) { bestSq = sq; best = child; bestAt = seenAt; }
    }

    private static SceneObject? ShownLevel(SceneObject levels)
    {
        for (int i = 0; i < levels.ChildCount; i++)
            if (levels.GetChild(i)!.ActiveSelf) return levels.GetChild(i);
        return null;
    }
}
