/*
 * Plays the headless shark scene and reads back what the player would see: map points, edge
 * markers, the hungry shark's bar on the HUD, and the flash and time scale at a kill or a sting. A
 * test arranges the scene by writing positions and rotations straight onto its objects, steps some
 * frames, and only then reads the HUD, which follows the scene as frames run. Animals placed by
 * hand mostly have their PathMover paused first, or their patrol would carry them off the spot.
 * Map positions grow downwards in Y, so a negative Y means ahead of the shark. Each test builds
 * its own driver and in-memory store, so no state passes between them.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Modes.Shark.Scenes;

namespace Bitewater.Game.Tests.Shark;

/// <summary>Knowing where things are: the map that turns with the shark, the edge markers, the hungry shark's bar, the flashes.</summary>
public sealed class SharkMapTests
{
    /// <summary>
    /// Starts play on a level and runs two frames, so the HUD has caught up with the scene before a
    /// test reads it. A test that must change a setting before play begins builds its own driver
    /// instead.
    /// </summary>
    private static SharkDriver Playing(int level)
    {
        var play = new SharkDriver(level);
        // Marks the first-fight hint as already seen, so that it does not open when a test brings
        // a hungry shark close.
        play.Store.SetInt(SavedKeys.SharkHelp, 1);
        play.Begin();
        play.Host.Step(2);
        return play;
    }

    /// <summary>
    /// Sets the heading outright and zeroes pitch and roll, so a test does not depend on how fast
    /// the shark can steer.
    /// </summary>
    private static void Face(SharkDriver play, float yaw) => play.Shark.EulerAngles = new Vector3(0f, yaw, 0f);

    [Theory]
    // The shark's heading (degrees, 0 north, right positive) and where a point 30 m north of it shows on the map.
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    public void The_map_turns_with_the_shark_so_up_is_the_way_it_swims(float yaw, float x, float y)
    {
        SharkDriver play = Playing(1);
        Face(play, yaw);
        play.Host.Step();
        SharkMinimap map = play.Host.Find("Minimap").GetComponent<SharkMinimap>()!;
        // Only the direction is compared, so the map's scale may change without breaking this. For
        // example, at yaw 90 the shark faces east, north lies to its left, and the point must show
        // at (-1, 0).
        Vector2 at = Vector2.Normalize(map.MapPoint(play.Shark.Position + new Vector3(0f, 0f, 30f)));
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        // "N" rides the rim on the same side.
        Vector2 north = Vector2.Normalize(play.Host.Find("GeneralCanves/Minimap/North").GetComponent<UiRect>()!.Position);
        Assert.Equal(x, north.X, 3);
        Assert.Equal(y, north.Y, 3);
    }

    [Theory]
    // Each level's kind of quarry shows at the edge in its own colour.
    [InlineData(1, SharkTargetKind.Prey)]
    [InlineData(3, SharkTargetKind.Boat)]
    [InlineData(4, SharkTargetKind.Threat)]
    [InlineData(2, SharkTargetKind.Stinger)]
    public void What_is_off_the_screen_shows_as_an_edge_marker_in_its_kinds_colour(int level, SharkTargetKind kind)
    {
        SharkDriver play = Playing(level);
        // Turned away from the level's quarry for a moment, so it lies behind.
        SharkEdgeMarkers markers = play.Host.Find("GeneralCanves").GetComponent<SharkEdgeMarkers>()!;
        bool seen = false;
        // Eight headings 45 degrees apart cover the full circle, so wherever the quarry lies, some
        // heading should leave it out of view. The turning stops at the first heading that shows a
        // marker of the wanted kind.
        for (int turn = 0; turn < 8 && !seen; turn++)
        {
            Face(play, turn * 45f);
            // Half a second of frames at each heading, so the markers are read after the view has
            // had time to follow the turn.
            play.Host.Step(30);
            for (int i = 0; i < markers.ShownCount; i++)
            {
                // Other kinds may be marked at the same time, such as dolphins beside the
                // jellyfish of level 2, so they are passed over and not treated as failures.
                if (markers.KindShown(i) != kind) continue;
                Color32 colour = markers.Markers[i].GetComponent<Image>()!.Color;
                Assert.Equal(SharkTargets.ColorOf(kind), colour);
                seen = true;
            }
        }
        // Without this check the test would pass with no marker at all, because the colour is
        // compared only inside the loop.
        Assert.True(seen, $"no {kind} marker on level {level}");
        Assert.NotEqual(SharkTargets.ColorOf(SharkTargetKind.Prey), SharkTargets.ColorOf(SharkTargetKind.Boat));
        Assert.NotEqual(SharkTargets.ColorOf(SharkTargetKind.Boat), SharkTargets.ColorOf(SharkTargetKind.Threat));
        Assert.NotEqual(SharkTargets.ColorOf(SharkTargetKind.Prey), SharkTargets.ColorOf(SharkTargetKind.Threat));
        // A jellyfish's marker is never a hungry shark's: following red finds a shark to bite.
        Assert.NotEqual(SharkTargets.ColorOf(SharkTargetKind.Threat), SharkTargets.ColorOf(SharkTargetKind.Stinger));
        Assert.NotEqual(SharkTargets.ColorOf(SharkTargetKind.Prey), SharkTargets.ColorOf(SharkTargetKind.Stinger));
    }

    [Theory]
    // Metres to the view's right of a swimmer put out of sight beside and behind the shark: its marker's side.
    [InlineData(25f)]
    [InlineData(-25f)]
    public void An_edge_marker_stands_on_the_side_its_quarry_lies(float right)
    {
        SharkDriver play = Playing(1);
        SharkEdgeMarkers markers = play.Host.Find("GeneralCanves").GetComponent<SharkEdgeMarkers>()!;
        SceneObject eye = markers.Eye!.SceneObject;
        // The camera may be tilted, so its right vector is flattened and brought back to length 1.
        // The offset is then a true 25 m along the horizontal and leaves the swimmer's height
        // alone.
        Vector3 flatRight = Vector3.Normalize(new Vector3(eye.Right.X, 0f, eye.Right.Z));
        SceneObject group = play.Level(1);
        // All the level's targets go to the same spot. One left elsewhere could raise a prey
        // marker on the other side and fail the sign check.
        for (int i = 0; i < group.ChildCount; i++)
        {
            SceneObject swimmer = group.GetChild(i)!;
            if (swimmer.Tag != Tags.Targets) continue;
            swimmer.GetComponent<PathMover>()?.Pause();
            swimmer.Position = new Vector3(eye.Position.X, swimmer.Position.Y, eye.Position.Z) + flatRight * right;
        }
        play.Host.Step(3);
        bool seen = false;
        for (int i = 0; i < markers.ShownCount; i++)
        {
            if (markers.KindShown(i) != SharkTargetKind.Prey) continue;
            // The marker's X is measured from the middle of the canvas, negative to the left, so
            // its sign alone tells the side.
            Assert.Equal(MathF.Sign(right), MathF.Sign(markers.Markers[i].Position.X));
            seen = true;
        }
        Assert.True(seen, "no marker for the swimmer");
    }

    // A panel's box on the canvas, for panels anchored at one point.
    private static (Vector2 min, Vector2 max) Box(UiRect r, Vector2 parentMin, Vector2 parentSize)
    {
        // The anchor is a fraction of the parent and the position an offset from it, which
        // together give the pivot point. For example, on a 1280 by 720 canvas, anchor (1, 0),
        // pivot (1, 0), position (-10, 10) and size (100, 50) put the pivot at (1270, 10) and the
        // box from (1170, 10) to (1270, 60). A stretched panel would come out wrong, as only
        // AnchorMin is read.
        Vector2 pivotAt = parentMin + r.AnchorMin * parentSize + r.Position;
        Vector2 min = pivotAt - r.Pivot * r.Size;
        return (min, min + r.Size);
    }

    [Fact]
    public void Edge_markers_keep_clear_of_the_hud_corners_and_the_controls()
    {
        SharkDriver play = Playing(4);
        var canvas = new Vector2(1280f, 720f);
        SharkEdgeMarkers markers = play.Host.Find("GeneralCanves").GetComponent<SharkEdgeMarkers>()!;
        // Names of the panels a marker must not cover. They are looked up with inactive objects
        // included, because FoeBar starts hidden yet needs its room kept free. A new HUD panel is
        // guarded only once it is added here.
        string[] panels = ["HealthPanel", "Minimap", "Objectives", "PauseButton", "TimePanel", "FoeBar", "StickView", "UpButton", "DownButton", "SharkAttackBtn"];
        var boxes = new List<(string, Vector2, Vector2)>();
        foreach (string name in panels)
        {
            (Vector2 min, Vector2 max) = Box(play.Host.Scene.FindIncludingInactive(name)!.GetComponent<UiRect>()!, Vector2.Zero, canvas);
            boxes.Add((name, min, max));
        }
        // Walks the oval in 5 degree steps, 72 places in all. OnOval and LabelPlace are called
        // directly, so no quarry has to be moved around the shark.
        for (int a = 0; a < 360; a += 5)
        {
            float r = a * Euler.Deg2Rad;
            Vector2 at = canvas * 0.5f + markers.OnOval(new Vector2(MathF.Cos(r), MathF.Sin(r)), canvas);
            // The dot and its distance label (beside it on the sides, under it along the top, over it along the foot).
            Vector2 label = at + markers.LabelPlace(at - canvas * 0.5f, canvas);
            // One box holds both the dot (22 by 22) and its label (90 by 24), so the gap between
            // them must be clear as well. These half sizes are written out here and must follow
            // any change to the marker's real size.
            Vector2 min = Vector2.Min(at - new Vector2(11f, 11f), label - new Vector2(45f, 12f));
            Vector2 max = Vector2.Max(at + new Vector2(11f, 11f), label + new Vector2(45f, 12f));
            foreach ((string name, Vector2 bmin, Vector2 bmax) in boxes)
            {
                // Boxes overlap only if they do so on both axes. The comparisons are strict, so a
                // marker that just touches a panel's edge still counts as clear.
                bool overlaps = min.X < bmax.X && max.X > bmin.X && min.Y < bmax.Y && max.Y > bmin.Y;
                Assert.False(overlaps, $"a marker at {a} degrees ({at}) lies on {name} ({bmin}..{bmax})");
            }
        }
    }

    [Theory]
    // Metres ahead of the shark; the dot must sit clear of the arrow (14 units across) and still straight ahead.
    [InlineData(6f)]
    [InlineData(12f)]
    public void Prey_a_few_metres_off_shows_on_the_map_clear_of_the_arrow(float ahead)
    {
        SharkDriver play = Playing(1);
        SceneObject level = play.Level(1);
        for (int i = 0; i < level.ChildCount; i++)
        {
            SceneObject prey = level.GetChild(i)!;
            if (prey.Tag != Tags.Targets) continue;
            prey.GetComponent<PathMover>()!.Pause();
            // With the shark this close the prey would take fright, so its flight is switched off
            // as well as its path.
            prey.GetComponent<FleeFromShark>()!.Enabled = false;
            // The child index spreads the prey out in a line: child 0 stands at 6 m, child 1 at 46
            // m, child 2 at 86 m. The others therefore cannot crowd the near one.
            prey.Position = play.Shark.Position + play.Shark.Forward * (ahead + 40f * i);
        }
        play.Host.Step(2);
        Vector2 dot = play.Host.Find("GeneralCanves/Minimap/Dot0").GetComponent<UiRect>()!.Position;
        // Length is the distance from the map's centre, where the arrow sits. The arrow reaches
        // about 7 units from there, so more than 20 leaves room for the dot itself.
        Assert.True(dot.Length() > 20f, $"the dot at {dot} hides under the arrow");
        Assert.True(dot.Y < 0f && MathF.Abs(dot.X) < 1f, $"the dot at {dot} is not straight ahead");
    }

    [Fact]
    public void Level_one_teaches_the_map_its_swimmers_start_out_of_view_and_marked()
    {
        SharkDriver play = Playing(1);
        SharkEdgeMarkers markers = play.Host.Find("GeneralCanves").GetComponent<SharkEdgeMarkers>()!;
        SceneObject level = play.Level(1);
        for (int i = 0; i < level.ChildCount; i++)
        {
            SceneObject prey = level.GetChild(i)!;
            if (prey.Tag != Tags.Targets) continue;
            // Checked for each target, so moving a single swimmer into the opening view or within
            // 45 m breaks the lesson and fails here.
            Assert.True(markers.OffScreen(prey.Position, out _), $"{prey.Name} at {prey.Position} is in view at the start");
            Assert.True(Vector3.Distance(prey.Position, play.Shark.Position) > 45f, $"{prey.Name} is too near to need the map");
        }
        Assert.True(markers.ShownCount > 0);
        Assert.Equal(SharkTargetKind.Prey, markers.KindShown(0));
        Assert.True(play.Host.Find("GeneralCanves/Minimap/Dot0").ActiveSelf);
    }

    [Fact]
    public void Near_a_hungry_shark_its_bar_shows_at_the_top_and_not_over_it()
    {
        SharkDriver play = Playing(4);
        SceneObject foeBar = play.Host.Scene.FindIncludingInactive("FoeBar")!;
        Assert.False(foeBar.ActiveSelf);
        SceneObject hungry = play.Level(4).FindChild(SharkFights.Name)!;
        hungry.GetComponent<PathMover>()!.Pause();
        hungry.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 5f));
        SceneObject own = hungry.FindChild(SharkFights.BarName)!.FindChild("Fill")!.FindChild(SharkFights.FillName)!;
        // The X scale of the fill is the health left, from 1 down to 0. Writing 0.4 stands in for
        // a fight and shows that the HUD bar copies the shark's own.
        own.LocalScale = own.LocalScale with { X = 0.4f };
        play.Host.Step(2);
        Assert.True(foeBar.ActiveSelf);
        Assert.Equal(0.4f, play.Host.Find("FoeBarFill").LocalScale.X, 4);
        Assert.False(hungry.FindChild(SharkFights.BarName)!.ActiveSelf);

        hungry.Position = play.Shark.Position + new Vector3(0f, 0f, -40f); // well past the bar's reach
        play.Host.Step(2);
        Assert.False(foeBar.ActiveSelf);
        Assert.True(hungry.FindChild(SharkFights.BarName)!.ActiveSelf);
    }

    /// <summary>
    /// Colours of the flashes now on the view, in the order the effects hand them over. The sting
    /// test takes the last one as the newest.
    /// </summary>
    private static List<Color32> Flashes(SharkDriver play)
    {
        var seen = new List<Color32>();
        play.Host.Runtime.Effects.ForEachFlash((c, _, _) => seen.Add(c));
        return seen;
    }

    [Theory]
    // Reduced shake off or on: the kill's hit-pause holds the world only with it off.
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_glows_gold_with_a_hit_pause_and_a_sting_flashes_red(bool reducedShake)
    {
        var play = new SharkDriver(level: 2);
        play.Store.SetInt(SavedKeys.ReduceShake, reducedShake ? 1 : 0);
        // The setting was stored after the host was built, so it has to be applied by hand to
        // reach the runtime.
        PlayerSettings.Apply(play.Host.Runtime);
        play.Begin();
        play.Host.Step(2);
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        Color32 kill = Assert.Single(Flashes(play));
        Assert.True(kill.R > 200 && kill.G > 170 && kill.B < 140, $"a kill flashes {kill}");
        // Read in the very frame the kill is counted, while the hold is still on. Ten frames later
        // the scale must be 1 in both cases.
        Assert.Equal(reducedShake ? 1f : HitPause.HeldScale, play.Host.Runtime.Time.TimeScale);
        play.Host.Step(10);
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);

        // After the catch, a jellyfish's sting flashes red.
        Assert.True(play.Host.RunUntil(() => play.Player.Enabled, 5f));
        play.Host.RunFor(1f);
        SceneObject jelly = play.Level(2).FindChild("Jellyfish")!;
        jelly.GetComponent<PathMover>()!.Pause();
        jelly.Position = play.Model.TransformPoint(new Vector3(0f, 0f, 0.9f));
        Assert.True(play.Host.RunUntil(() => play.HealthBar.LocalScale.X < 1f, 0.5f));
        Color32 hurt = Flashes(play)[^1];
        Assert.True(hurt.R > 200 && hurt.G < 40 && hurt.B < 40, $"a sting flashes {hurt}");
    }

    [Fact]
    public void A_pause_during_the_hit_pause_stays_a_pause()
    {
        SharkDriver play = Playing(2);
        SceneObject dolphin = play.Level(2).FindChild(BasicCharacterAnimator.DolphinName)!;
        play.PlaceShark(dolphin.Position - play.Shark.Forward * 0.9f);
        Assert.True(play.Host.RunUntil(() => play.Counter(2).Kills == 1, 0.5f));
        play.Controller.PauseBtn();
        // Twenty frames outlast the hit-pause, which the test above finds over after ten. When the
        // hold ends it must not set the scale back to 1 over the player's pause.
        play.Host.Step(20);
        Assert.Equal(0f, play.Host.Runtime.Time.TimeScale);
        play.Controller.ResumeBtn();
        play.Host.Step();
        // Resuming must give full speed, not the held scale that was in force when the pause
        // began.
        Assert.Equal(1f, play.Host.Runtime.Time.TimeScale);
    }
}
