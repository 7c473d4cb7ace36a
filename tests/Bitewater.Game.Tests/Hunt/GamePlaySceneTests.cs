/*
 * Runs the real play scene from the game's catalogue and checks that its parts fit together:
 * player sets, spawning, drawing cost, pause, keys, bites and boundaries. Load fills a store in
 * memory and opens the scene without stepping it. Most hunt tests then click OK, because
 * alligators do not come until the objective is closed. Objects are found by name or path, so
 * renaming one in the scene breaks the tests that look for it. HuntDriver is used where the hunter
 * has to aim and shoot.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Rendering;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Hunt.Scenes;
using Bitewater.Game.Modes.Scuba.Scenes;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Scuba;

namespace Bitewater.Game.Tests.Hunt;

public sealed class GamePlaySceneTests
{
    /// <summary>
    /// The level goes under the key of the chosen mode; a mode missing from the table, such as the
    /// empty one, falls back to the hunt's key. The fixed seed keeps random choices the same from
    /// run to run.
    /// </summary>
    private static HeadlessHost Load(string mode, int level = 1, bool tutorialSeen = true)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, mode);
        store.SetInt(GameModes.Table.Find(mode)?.LevelKey ?? SavedKeys.LevelFps, level);
        if (tutorialSeen)
        {
            store.SetInt(SavedKeys.TutorialHunt, 1);
            store.SetInt(SavedKeys.TutorialScuba, 1);
        }
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 5);
        host.Load(SceneNames.GamePlay);
        return host;
    }

    [Fact]
    public void The_scene_comes_after_the_cutscene_and_before_the_result_screen()
    {
        SceneCatalogue catalogue = GameCatalogue.Create();
        // Scenes are compared by their index, so the order in which the catalogue lists them is
        // what this test protects.
        int gamePlay = catalogue.IndexOf(SceneNames.GamePlay);

        Assert.True(gamePlay >= 0);
        Assert.True(catalogue.IndexOf(SceneNames.AnimationScene) < gamePlay);
        Assert.True(catalogue.IndexOf(SceneNames.LevelComplete) > gamePlay);
    }

    [Theory]
    [InlineData(HuntMode.Name, true, false)]
    [InlineData(ScubaMode.Name, false, true)]
    [InlineData("", false, false)]
    public void Each_mode_turns_on_its_own_player_set(string mode, bool hunt, bool scuba)
    {
        HeadlessHost host = Load(mode, level: 3);
        host.Step();

        Assert.Equal(hunt, host.Find(FirstPersonRig.BodyName).ActiveSelf);
        // Inactive even in the hunt, since the objective is still open; closing it turns this
        // object on, as the spawn test checks.
        Assert.False(host.Find("Hunt_Level").ActiveSelf);
        Assert.Equal(hunt, host.Find("LevelManager").ActiveSelf);
        Assert.Equal(hunt, host.Find("Hunt_Controls").ActiveSelf);
        Assert.Equal(scuba, host.Find("Scuba_Player").ActiveSelf);
        Assert.Equal(scuba, host.Find("LevelActivator").ActiveSelf);
        Assert.Equal(scuba, host.Find("LevelActivator/Level3").ActiveSelf);
        Assert.True(host.Scene.Environment.FogEnabled);
        // Each set brings its own look; with no set shown the scene keeps the default one.
        string sky = hunt ? HuntSet.SwampDusk.Name : scuba ? ScubaSet.SeaDay.Name : new SceneEnvironment().Sky.Name;
        Assert.Equal(sky, host.Scene.Environment.Sky.Name);
        Assert.NotNull(host.Scene.MainCamera);
        if (hunt)
        {
            Assert.Equal("15", host.Find<TextLabel>("Target_text").Text);
            Assert.StartsWith("-> Shoot 15 Alligators", host.Find<TextLabel>("ObjectiveText").Text);
            // A single frame is enough to take the clock below three minutes, and it shows whole
            // seconds rounded down.
            Assert.Equal("2 : 59", host.Find<TextLabel>("Timeee").Text);
        }
        if (scuba) Assert.StartsWith("-> Reach at indicated point in the Sea!", host.Find<TextLabel>("ObjectiveText").Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_alligator_comes_before_the_hunter_closes_the_objective(bool tutorialSeen)
    {
        HeadlessHost host = Load(HuntMode.Name, level: 10, tutorialSeen);
        SceneObject clones = host.Find("All_Sharks_Clones");
        if (!tutorialSeen)
        {
            // Six seconds are well beyond the one-second delay before the first alligator, so a
            // spawner running behind the tutorial would be caught.
            host.RunFor(6f);
            Assert.Equal(0, clones.ChildCount);
            host.Find<GameController>("GameController").TutorialCancel_Button_Click();
        }
        // The same wait is repeated with the objective open, which is the state reached at once
        // when the tutorial has been seen.
        host.RunFor(6f);
        Assert.Equal(0, clones.ChildCount);

        host.Click("OK");
        // The first alligator is due one second after OK: none at 0.9 s, one at 1.1 s.
        host.RunFor(0.9f);
        Assert.Equal(0, clones.ChildCount);
        host.RunFor(0.2f);
        Assert.Equal(1, clones.ChildCount);
        Assert.True(host.Find("Hunt_Level").ActiveSelf);
    }

    // What the hunter's camera would draw on a 16:9 window: draw calls and triangles, as the renderer culls them.
    private static (int Draws, int Triangles) InView(HeadlessHost host)
    {
        SceneObject eye = host.Find(FirstPersonRig.CameraName);
        Camera camera = eye.GetComponent<Camera>()!;
        // There is no window to take the shape from, so 16:9 is given here; the angle and the clip
        // distances come from the hunter's own camera.
        var view = new ViewFrustum(eye.Position, eye.Forward, eye.Up, camera.FieldOfView, 16f / 9f, camera.NearClip, camera.FarClip);
        var visible = new VisibleMeshes();
        visible.Collect(host.Scene, view, eye.Position, camera.FieldOfView);
        return (visible.Count, visible.Triangles());
    }

    [Fact]
    public void A_crowd_of_twenty_alligators_in_view_stays_within_the_draw_budget()
    {
        HeadlessHost host = Load(HuntMode.Name, level: 10);
        host.Click("OK");
        host.Step();
        var spawner = host.Find<Spawn_Objects>("Spawner");
        // Stops the timed spawning so that the crowd is exactly the twenty made by the direct
        // calls on the next line.
        spawner.CancelInvoke();
        for (int i = 0; i < 20; i++) spawner.Spawn_Sharks();
        host.Step();
        // Spread from 8 m to 35 m in front of the hunter, as an attack from the spawn ring comes in.
        SceneObject body = host.Find(FirstPersonRig.BodyName);
        SceneObject clones = host.Find("All_Sharks_Clones");
        for (int i = 0; i < clones.ChildCount; i++)
        {
            // Multiplying by 7 modulo 20 visits each of the 20 places once, so neighbours in
            // distance are spread sideways. The result runs from -0.6 to 0.6 radians: i = 0 gives
            // -0.6, i = 1 gives about -0.16 and i = 17 gives 0.6.
            float bearing = (i * 7 % 20 / 19f - 0.5f) * 1.2f;
            float distance = 8f + 27f * i / 19f;
            SceneObject gator = clones.Children[i];
            Vector3 at = body.Position + new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * distance;
            // The alligator keeps its own height; only its place on the ground is changed.
            gator.Position = at with { Y = gator.Position.Y };
            // With no speed it stays where it was put during the step that follows, so the
            // distances hold when the scene is measured.
            gator.GetComponent<Object_Movement_Basic>()!.MoveSpeed = 0f;
        }
        host.Step();

        (int draws, int triangles) = InView(host);

        // Makes sure that none was removed or added before the figures are judged. The budget
        // covers the scenery in view as well as the alligators.
        Assert.Equal(20, clones.ChildCount);
        Assert.True(draws <= 150, $"{draws} draws");
        Assert.True(triangles <= 45_000, $"{triangles} triangles");
    }

    [Fact]
    public void Alligators_far_off_draw_their_coarse_look_alone()
    {
        HeadlessHost host = Load(HuntMode.Name, level: 10);
        host.Click("OK");
        // Two seconds leave time for the first alligator, which comes one second after OK.
        host.RunFor(2f);
        SceneObject gator = host.Find("All_Sharks_Clones").Children[0];
        LodGroup lod = gator.FindChild("Model")!.GetComponent<LodGroup>()!;
        SceneObject eye = host.Find(FirstPersonRig.CameraName);

        Assert.Same(gator.FindChild("Model/Distant"), lod.Far);
        // One unit beyond the limit the far look is used, and one unit nearer it is not. No frame
        // is stepped between, so the alligator cannot move off the spot.
        gator.Position = eye.Position + new Vector3(0f, 0f, AlligatorTemplates.DistantFrom + 1f);
        Assert.True(lod.ShowsFar(eye.Position, 60f));
        gator.Position = eye.Position + new Vector3(0f, 0f, AlligatorTemplates.DistantFrom - 1f);
        Assert.False(lod.ShowsFar(eye.Position, 60f));
    }

    [Fact]
    public void Solid_scenery_culls_its_back_faces_and_blades_of_grass_do_not()
    {
        HeadlessHost host = Load(HuntMode.Name);
        SceneObject swamp = host.Find("Swamp");

        for (int i = 0; i < swamp.ChildCount; i++)
        {
            SceneObject piece = swamp.Children[i];
            // Blades and water are the exceptions, told by name, so a new two-sided piece needs a
            // name starting with "Blades" or an entry here.
            bool blades = piece.Name.StartsWith("Blades") || piece.Name == "Water";
            Assert.Equal(!blades, piece.GetComponent<MeshRenderer>()!.Material.CullBackFaces);
        }
        // Guards the loop above: with no blades in the swamp, the exception would never have been
        // tested.
        Assert.NotNull(swamp.FindChild("Blades0"));
    }

    [Fact]
    public void The_health_bar_shrinks_toward_its_left_end()
    {
        HeadlessHost host = Load(HuntMode.Name);
        host.Click("OK");
        SceneObject bar = host.Find("PlayerHealthBar");
        UiBounds full = UiLayout.Bounds(bar, host.Runtime.CanvasSize);

        bar.LocalScale = new Vector3(0.4f, 1f, 1f);
        UiBounds part = UiLayout.Bounds(bar, host.Runtime.CanvasSize);

        // The left edge stays put while the width falls to four tenths, so the bar empties from
        // the right.
        Assert.Equal(full.X, part.X, 3);
        Assert.Equal(full.Width * 0.4f, part.Width, 3);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_the_clock_waits()
    {
        HeadlessHost host = Load(HuntMode.Name, level: 2);
        host.Click("OK");
        host.RunFor(3f);
        string clock = host.Find<TextLabel>("Timeee").Text;

        // The same key pauses and resumes, depending on whether the game is paused at the time.
        host.Input.Tap(Key.Escape);
        host.RunFor(10f);

        Assert.True(host.Find("PauseDialogue").ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(clock, host.Find<TextLabel>("Timeee").Text);

        host.Input.Tap(Key.Escape);
        host.Step();

        Assert.False(host.Find("PauseDialogue").ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Restart_in_the_pause_dialogue_replays_the_level()
    {
        HeadlessHost host = Load(HuntMode.Name, level: 2);
        host.Click("OK");
        host.RunFor(5f);
        host.Click("PauseButton");

        host.Click("Restart");
        host.Step();

        Assert.Equal(SceneNames.GamePlay, host.SceneName);
        // Restart is clicked while time is stopped, so the new run must begin with time going. The
        // tutorial has been seen, which is why the objective is the first thing shown.
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0, host.Find("All_Sharks_Clones").ChildCount);
        Assert.True(host.Find("ObjectiveDialouge").ActiveSelf);
    }

    [Fact]
    public void The_keys_hold_fire_zoom_and_the_weapon_switch()
    {
        HeadlessHost host = Load(HuntMode.Name);
        host.Click("OK");
        host.Step();
        var input = host.Find<InputControl>(FirstPersonRig.BodyName);
        var weapons = host.Find<WeaponSet>("FPS_Weapons");
        int slot = weapons.CurrentSlot;

        // The keys are taken from HuntHud and not written out, so the test follows a change of
        // binding.
        host.Key(HuntHud.FireKey, true);
        host.Key(HuntHud.ZoomKey, true);
        host.Key(HuntHud.WeaponKey, true);
        host.Step(2);

        Assert.True(input.fireHold);
        Assert.True(input.zoomHold);
        Assert.True(input.selectWeap2Press);
        // The crosshair's zoomed look follows the zoom key and has to go again when the key is
        // released.
        Assert.True(host.Find("MainCanves/Hunt_Controls/Crosshair/Zoomed").ActiveSelf);
        Assert.NotEqual(slot, weapons.CurrentSlot);

        host.Key(HuntHud.FireKey, false);
        host.Key(HuntHud.ZoomKey, false);
        host.Key(HuntHud.WeaponKey, false);
        host.Step(2);

        Assert.False(input.fireHold);
        Assert.False(input.zoomHold);
        Assert.False(host.Find("MainCanves/Hunt_Controls/Crosshair/Zoomed").ActiveSelf);
    }

    [Fact]
    public void A_hit_flashes_the_hit_marker()
    {
        var play = new HuntDriver(level: 1);
        play.Begin();
        SceneObject marker = play.Host.Find("MainCanves/Hunt_Controls/Crosshair/HitMarker");
        bool seen = false;

        // The marker shows only briefly, so it is checked after each aiming step. The limit of 30
        // ends the loop if no shot lands, and the assertion after it then fails.
        while (!seen && play.Host.Now() < 30)
        {
            play.AimAndShoot(play.NearestAlligator(), range: 24f);
            seen = marker.ActiveSelf;
        }

        Assert.True(seen);
        // Shooting ends before the wait, so that a fresh hit does not light the marker again.
        play.LetGo();
        play.Host.RunFor(0.5f);
        Assert.False(marker.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_boundary_removes_an_alligator_and_counts_it_only_if_dying(bool dying, int kills)
    {
        HeadlessHost host = Load(HuntMode.Name);
        host.Click("OK");
        host.RunUntil(() => host.Find("All_Sharks_Clones").ChildCount > 0, 5f);
        SceneObject gator = host.Find("All_Sharks_Clones").Children[0];
        // Three hits take a full bar below a tenth, which starts the death.
        if (dying) for (int i = 0; i < 3; i++) gator.SendMessage("DecreaseHealth");

        gator.Position = host.Find("Hunt_World/Boundaries/Boundary_East").Position;
        // Three frames are much shorter than the second a dying alligator has left, so its removal
        // here is the boundary's doing.
        host.Step(3);

        Assert.True(gator.IsDestroyed);
        Assert.Equal(kills, host.Find<LevelManager>("LevelManager").TotalKilled);
    }

    [Fact]
    public void Two_alligators_reaching_the_hunter_together_are_two_bites_and_a_dying_one_bites_not()
    {
        // Level 4's alligators swim in from across the lagoon: three are out and none has reached the hunter yet.
        HeadlessHost host = Load(HuntMode.Name, level: 4);
        host.Click("OK");
        host.RunUntil(() => host.Find("All_Sharks_Clones").ChildCount >= 3, 12f);
        // Copied into an array because the bites destroy two of them, and they must still be
        // reachable for the checks at the end.
        SceneObject[] gators = [.. host.Find("All_Sharks_Clones").Children];
        Vector3 hunter = host.Find(FirstPersonRig.BodyName).Position;
        // The third is made to die before it is moved, so it arrives at the hunter already dying.
        for (int i = 0; i < 3; i++) gators[2].SendMessage("DecreaseHealth");

        gators[0].Position = hunter + new Vector3(0.5f, 0f, 0.8f);
        gators[1].Position = hunter + new Vector3(-0.5f, 0f, 0.8f);
        gators[2].Position = hunter + new Vector3(0f, 0f, -0.8f);
        host.Step(3);

        // Two bites of three tenths bring the bar from 1 to 0.39999998; a third one would have
        // left just under a tenth.
        Assert.Equal(0.39999998f, host.Find("PlayerHealthBar").LocalScale.X);
        Assert.True(gators[0].IsDestroyed);
        Assert.True(gators[1].IsDestroyed);
        // Still there because it did not bite and its second of dying is not over after three
        // frames.
        Assert.False(gators[2].IsDestroyed);
        // One flash for each bite, even though both alligators arrive together.
        Assert.Equal(2, host.Scene.Runtime.Effects.FlashCount);
    }
}
