/*
 * Plays from the home menu to the result screen on a HeadlessHost of its own, without SharkDriver,
 * so that menus, intro and tutorial are passed as a player would pass them. The test taps its way
 * to level 1, then hands over to ChaseWithKeys, which steers by the scene's real positions until
 * the kill label reads 1. Set sits between the chase and the host and passes on key changes only.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Tests.Flow;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark.Scenes;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Shark;

/// <summary>A first-time player's road into a shark level and out, with the mouse and the keyboard only.</summary>
public sealed class SharkWalkTests
{
    [Fact]
    public void From_the_menu_through_intro_tutorial_and_a_catch_to_the_result()
    {
        // The in-memory store starts with no progress, which makes this a first visit with intro
        // and tutorial. The fixed seed keeps the run repeatable.
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory(), seed: 4);
        host.Load(SceneNames.Home);
        host.Step();
        host.Tap("Play");
        host.Tap("Modes");
        host.Tap("Shark Attack");
        host.RunFor(2.6f);
        Assert.Equal(SceneNames.LevelSelectionShark, host.SceneName);
        host.Tap("Level1");
        host.RunFor(3f);
        host.Tap("Skip");
        Assert.Equal(SceneNames.SharkGamePlay, host.SceneName);

        // First visit: the fly round the shark, then the tutorial, then the objective.
        Assert.True(host.Find("AnimationShark").ActiveSelf);
        host.RunFor(3.1f);
        host.Tap("GOT IT");
        Assert.True(host.Find("ObjectiveDialouge").ActiveSelf);
        host.Key(Key.Enter, true);
        host.Step();
        host.Key(Key.Enter, false);
        host.Step();
        Assert.True(host.Find("SharkAttackBtn").ActiveSelf);

        Assert.True(ChaseWithKeys(host, 40f), "no catch in 40 s of chasing");
        Assert.True(host.RunUntil(() => host.SceneName == SceneNames.LevelComplete, 4f));
        ResultScreen.AssertShown(host, won: true);
        // Winning level 1 must also save progress: the stored unlock value is then 2.
        Assert.Equal(2, host.Store.GetInt(SavedKeys.UnlockShark));
    }

    // W ahead, A or D toward the nearest prey, Space or C to its depth, until the kill count moves.
    private static bool ChaseWithKeys(HeadlessHost host, float seconds)
    {
        SceneObject shark = host.Find("SharkPlayer");
        SceneObject level = host.Find("Levels/Level1");
        TextLabel kills = host.Find("Total_Killed").GetComponent<TextLabel>()!;
        host.Key(Key.W, true);
        var held = new Dictionary<Key, bool> { [Key.A] = false, [Key.D] = false, [SharkHud.UpKey] = false, [SharkHud.DownKey] = false };
        // One step counts as a sixtieth of a second, so 40 seconds allow 2400 frames.
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (kills.Text == "1") return true;
            // The nearest prey is chosen anew each frame because all of them swim. At least one
            // object must carry the Targets tag until the count moves, or prey is null below.
            SceneObject? prey = null;
            float best = float.MaxValue;
            for (int i = 0; i < level.ChildCount; i++)
            {
                SceneObject c = level.GetChild(i)!;
                float d = Vector3.DistanceSquared(c.Position, shark.Position);
                if (c.Tag == Tags.Targets && d < best) { best = d; prey = c; }
            }
            Vector3 to = prey!.Position - shark.Position;
            // Zero means dead ahead and positive means to the right; 57.3 turns radians into
            // degrees. Prey one unit right and one ahead gives 45, so D is held. Within 6 degrees
            // neither key is down, which keeps the shark from wagging between A and D.
            float bearing = MathF.Atan2(Vector3.Dot(to, shark.Right), Vector3.Dot(to, shark.Forward)) * 57.3f;
            Set(host, held, Key.A, bearing < -6f);
            Set(host, held, Key.D, bearing > 6f);
            Set(host, held, SharkHud.UpKey, to.Y > 0.3f);
            Set(host, held, SharkHud.DownKey, to.Y < -0.3f);
            host.Step();
        }
        return kills.Text == "1";
    }

    /// <summary>
    /// Sends a key event only when the wanted state differs from the held one. The key must already
    /// be in the dictionary, since reading a missing one throws.
    /// </summary>
    private static void Set(HeadlessHost host, Dictionary<Key, bool> held, Key key, bool down)
    {
        if (held[key] == down) return;
        held[key] = down;
        host.Key(key, down);
    }
}
