/*
 * Lays out the hunt in a scene and tells the game controller which objects to switch on for it.
 * Build follows dependencies: world, clones' parent, level manager object, templates and spawner,
 * hunter, death view, HUD, then the components that tie them together. The stored level picks one
 * HuntLayout, which sets both the spawn points and the alligator templates. World, level manager,
 * spawner, hunter and HUD groups are left inactive, and the returned PlayerSet names them, with
 * the spawner listed apart so that it starts later.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// The hunt's set in "GamePlay": a swamp shore at dusk, the hunter in a small clearing, alligators spawning round
/// them as the level's layout has it and crawling in, and the hunt's HUD. All of it is laid out hidden; the level controller shows it
/// when the stored mode is the hunt, and the swamp's look comes with it.
/// </summary>
public static class HuntSet
{
    public const float ArenaRadius = 8f;
    /// <summary>
    /// Distance of each boundary's centre line from the origin. It must stay above
    /// HuntLayouts.LagoonRadius: the boundaries are 2 thick, so their inner faces stand at 45, just
    /// outside the lagoon's spawn points at 42.
    /// </summary>
    public const float BoundaryDistance = 46f;

    /// <summary>
    /// One shared instance, given both to the world's EnvironmentLook and to the LevelManager as
    /// sky_, so a change to it reaches both.
    /// </summary>
    public static readonly SkyMaterial SwampDusk = new()
    {
        Name = "SwampDusk",
        Zenith = new Color32(44, 50, 86, 255),
        Horizon = new Color32(214, 150, 108, 255),
        Ground = new Color32(52, 58, 38, 255),
    };

    /// <summary>
    /// Needs the play HUD and the controller to exist already, because it hangs the hunt's HUD on
    /// the play canvases and adds components to the controller's own object. A second call with the
    /// same controller would add those components again and overwrite its hunt fields.
    /// </summary>
    public static PlayerSet Build(Scene scene, PlayHudParts play, GameController controller)
    {
        SceneObject world = scene.CreateObject("Hunt_World");
        // Fog starts at 30 and ends at 120, so alligators on the lagoon at 42 are only a little
        // way into it, while the far edge of the 200-wide shore lies much deeper.
        world.AddComponent(new EnvironmentLook
        {
            Sky = SwampDusk,
            FogEnabled = true,
            FogColor = new Color32(150, 128, 110, 255),
            FogStart = 30f,
            FogEnd = 120f,
            LightDirection = Vector3.Normalize(new Vector3(0.6f, -0.45f, 0.65f)),
            LightColor = new Color32(255, 205, 160, 255),
            AmbientColor = new Color32(105, 100, 115, 255),
        });
        BuildSwamp(scene, world);
        SceneObject ambience = scene.CreateObject("Ambience", world);
        ambience.AddComponent(new AudioSource { Clip = HuntContent.Ambience, Loop = true, PlayOnAwake = true, Volume = 0.6f });
        world.SetActive(false);

        // Parent for the spawned alligators. The spawner, PlayerHealth, ThreatArrows and the pilot
        // handles all hold this same object, so clones placed elsewhere would be missed by them.
        // It belongs to none of the groups the controller switches.
        SceneObject clones = scene.CreateObject("All_Sharks_Clones");
        clones.AddComponent(new AudioSource { Clip = HuntContent.GatorDeath });

        // Created empty of its LevelManager because the templates need a reference to the object
        // now, while the component needs HUD labels and a death view that are built further down.
        SceneObject levelManagerObject = scene.CreateObject("LevelManager");
        levelManagerObject.AddComponent(new AudioSource { Clip = HuntContent.Bite });

        // The level is read once, here, so a change to the stored number shows only when the set
        // is built again. A number outside 1 to 10 gets the default ring.
        HuntLayout layout = HuntLayouts.For(scene.Runtime.Settings.GetInt(SavedKeys.LevelFps));
        SceneObject templates = scene.CreateObject("Alligator_Templates");
        SceneObject young = AlligatorTemplates.Build(scene, templates, "Alligator", Color32.White, levelManagerObject, layout.CrawlSpeed);
        // Old alligators crawl at the same speed as the young; they differ in tint and in their
        // OldHealth.
        SceneObject old = AlligatorTemplates.Build(scene, templates, "Alligator_Old", new Color32(190, 185, 165, 255), levelManagerObject,
            layout.CrawlSpeed, AlligatorTemplates.OldHealth);
        templates.SetActive(false);

        // Kept out of the controller's object list and returned under StartWithPlay instead, which
        // is what holds the spawner back.
        SceneObject huntLevel = scene.CreateObject("Hunt_Level");
        scene.CreateObject("Spawner", huntLevel).AddComponent(new Spawn_Objects
        {
            Object_Transforms = SpawnPoints(scene, huntLevel, layout),
            Spawner_Objs = TemplateDraw(young, old, layout.OldInFour),
            Clones_Parent = clones,
        });
        huntLevel.SetActive(false);

        // The hunter stands at x = 0, z = 0 because the spawn points are measured from the origin.
        // Moving this start without moving them would upset the layout's distances and bearings.
        FirstPersonRigParts hunter = FirstPersonRig.Build(scene, new Vector3(0f, TerrainModels.ClearingHeight, 0f), 0f, Vector3.Zero, ArenaRadius,
            clipByName: GameContent.Sound);
        SceneObject painFade = PainFade.Build(scene, "PainFade", HuntSprites.Pain);

        SceneObject playerDeath = BuildDeathView(scene, hunter.Body);
        HuntHudParts hud = HuntHud.Build(play, controller);

        // Added only now that the death view and the HUD labels exist; the object itself is
        // switched off straight afterwards and shown with the other hunt objects.
        levelManagerObject.AddComponent(new LevelManager
        {
            Total_Killed = hud.Total_Killed,
            Target_text = hud.Target_text,
            PlayerDeath = playerDeath,
            MainCanvas = play.MainCanves,
            GeneralCanvas = play.GeneralCanvas,
            ObjectiveText = play.ObjectiveText,
            sky_ = SwampDusk,
            Game_Controller_ = controller.SceneObject,
        });
        levelManagerObject.SetActive(false);

        // The BiteMark component is created inside this initialiser: it sits on the status group,
        // moves with the group's on and off state, and drives the HUD image of the same name.
        hunter.Body.AddComponent(new PlayerHealth
        {
            PlayerHealthBar = hud.PlayerHealthBar,
            painFadeObj = painFade,
            painTexture = HuntSprites.Pain,
            All_Sharks_Clones = clones,
            FPS_cam = hunter.Camera,
            FPS_Weapons = hunter.Weapons,
            LevelManager = levelManagerObject,
            BiteMark = hud.HuntStatus.AddComponent(new BiteMark { Hunter = hunter.Player, Mark = hud.BiteMark }),
        });
        hud.HuntStatus.AddComponent(new ThreatArrows
        {
            Hunter = hunter.Player,
            Eye = hunter.Camera.GetComponent<Camera>(),
            Alligators = clones,
            LeftArrow = hud.ThreatLeft,
            RightArrow = hud.ThreatRight,
        });
        hunter.Body.SetActive(false);
        WireControls(hud, hunter);

        PilotHandles.Attach(scene, new HuntPilotHandles { Body = hunter.Player, Eye = hunter.View, Weapons = hunter.WeaponSet, Alligators = clones });
        controller.SceneObject.AddComponent(new RunFigures
        {
            Mode = HuntMode.Info, Controls = hud.HuntControls, HealthBar = hud.PlayerHealthBar, KillsLabel = hud.Total_Killed,
            TargetLabel = hud.Target_text, Weapons = hunter.WeaponSet, LossReason = "Bitten",
        });
        // Kills are read back from the label's text, so the label must hold a bare number: "3"
        // gives 3, but "3 / 10" fails to parse and counts as 0.
        HudPulse.Kills(controller.SceneObject, () => int.TryParse(hud.Total_Killed.Text, out int kills) ? kills : 0, hud.HuntStatus.FindChild("KillsPanel"));
        HudPulse.Hits(controller.SceneObject, () => hunter.WeaponSet.Hits);
        HudPulse.Damage(controller.SceneObject, hud.PlayerHealthBar, hud.HuntStatus.FindChild("HealthPanel"));
        controller.FPS_Player = hunter.Body;
        // Everything listed here was switched off above. A new hunt group that starts hidden must
        // be added here, or nothing in this list will show it.
        controller.FPS_Player_Objects = [world, levelManagerObject, hud.HuntStatus, hud.HuntControls];
        controller.Toturial_shark = hud.Toturial_shark;
        // The spawner's clock starts when the hunter can first turn and shoot, not under the tutorial or objective.
        return new PlayerSet(HuntMode.Info, controller.FPS_Player, controller.FPS_Player_Objects, controller.Toturial_shark,
            StartWithPlay: [huntLevel]);
    }

    private static void BuildSwamp(Scene scene, SceneObject world)
    {
        SceneObject swamp = scene.CreateObject("Swamp", world);
        IReadOnlyList<MeshData> shore = HuntContent.Shore;
        for (int i = 0; i < shore.Count; i++)
        {
            // One renderer per piece is what lets the shore be culled piece by piece; merging the
            // meshes would lose that.
            swamp.AddChild("Shore" + i).AddComponent(new MeshRenderer
            {
                Mesh = shore[i],
                Material = new Material { Name = "Shore", CullBackFaces = true },
            });
        }
        SwampSceneryMeshes scenery = HuntContent.Scenery;
        for (int i = 0; i < scenery.Solids.Count; i++)
        {
            swamp.AddChild("Scenery" + i).AddComponent(new MeshRenderer
            {
                Mesh = scenery.Solids[i],
                Material = new Material { Name = "Scenery", CullBackFaces = true },
            });
        }
        for (int i = 0; i < scenery.Blades.Count; i++)
            swamp.AddChild("Blades" + i).AddComponent(new MeshRenderer { Mesh = scenery.Blades[i], Material = new Material { Name = "Blades" } });
        swamp.AddChild("Water").AddComponent(new MeshRenderer
        {
            Mesh = HuntContent.Water,
            Material = new Material { Name = "SwampWater", Translucent = true },
        });

        // The hunter walks on one flat floor at the clearing's height; the ground mesh is only looked at.
        SceneObject floor = scene.CreateObject("Ground", world);
        // The box is 1 thick and centred half a unit below ClearingHeight, which puts its top face
        // exactly at the height where the hunter is placed.
        floor.AddComponent(new BoxCollider
        {
            Size = new Vector3(HuntContent.ShoreSize, 1f, HuntContent.ShoreSize),
            Center = new Vector3(0f, TerrainModels.ClearingHeight - 0.5f, 0f),
        });

        // Each side is 92 long and the four overlap at the corners, so the ring has no gaps.
        // Centred at y = 1 and 4 high, they reach from -1 to 3.
        SceneObject edges = scene.CreateObject("Boundaries", world);
        Boundary(edges, "Boundary_North", new Vector3(0f, 1f, BoundaryDistance), new Vector3(2f * BoundaryDistance, 4f, 2f));
        Boundary(edges, "Boundary_South", new Vector3(0f, 1f, -BoundaryDistance), new Vector3(2f * BoundaryDistance, 4f, 2f));
        Boundary(edges, "Boundary_East", new Vector3(BoundaryDistance, 1f, 0f), new Vector3(2f, 4f, 2f * BoundaryDistance));
        Boundary(edges, "Boundary_West", new Vector3(-BoundaryDistance, 1f, 0f), new Vector3(2f, 4f, 2f * BoundaryDistance));
    }

    /// <summary>
    /// The collider is a trigger, so it reports contact instead of blocking; any response comes
    /// from BoundaryCollider.
    /// </summary>
    private static void Boundary(SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        SceneObject edge = parent.AddChild(name);
        edge.LocalPosition = at;
        edge.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        edge.AddComponent(new BoundaryCollider());
    }

    /// <summary>The level's spawn points, each facing the hunter.</summary>
    private static SceneObject[] SpawnPoints(Scene scene, SceneObject parent, HuntLayout layout)
    {
        SceneObject ring = scene.CreateObject("SpawnPoints", parent);
        Vector3[] places = HuntLayouts.SpawnPoints(layout);
        var points = new SceneObject[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            SceneObject point = scene.CreateObject("SpawnPoint_" + i, ring);
            point.Position = places[i];
            // Atan2 takes X before Z because bearings run from +z, matching HuntLayouts.OnGround.
            // Adding 180 turns the point back toward the origin: level 1's first point has bearing
            // -41.25 and so faces 138.75.
            float bearing = MathF.Atan2(places[i].X, places[i].Z) * Euler.Rad2Deg;
            point.EulerAngles = new Vector3(0f, Euler.Wrap(bearing + 180f), 0f);
            points[i] = point;
        }
        return points;
    }

    /// <summary>Four templates for the spawner's even draw, <paramref name="oldInFour"/> of them the old one.</summary>
    private static SceneObject[] TemplateDraw(SceneObject young, SceneObject old, int oldInFour)
    {
        // The old template fills the first slots: 3 gives old, old, old, young. Zero or less gives
        // four young, and 4 or more gives four old, so no count can overrun the array.
        var draw = new SceneObject[4];
        for (int i = 0; i < draw.Length; i++) draw[i] = i < oldInFour ? old : young;
        return draw;
    }

    /// <summary>
    /// Its camera is marked main, as the hunter's is, so the whole view is left inactive here and
    /// handed to the LevelManager as PlayerDeath.
    /// </summary>
    private static SceneObject BuildDeathView(Scene scene, SceneObject hunterBody)
    {
        SceneObject death = scene.CreateObject("PlayerDeath");
        SceneObject eye = scene.CreateObject("DeathCam", death);
        eye.AddComponent(new Camera { IsMain = true, FieldOfView = 70f, ClearColor = new Color32(40, 10, 10, 255) });
        eye.AddComponent(new FallenView { Hunter = hunterBody });
        SceneObject canvas = scene.CreateObject("DeathCanvas", death);
        canvas.AddComponent(new Canvas { SortOrder = 15 });
        SceneObject red = UiKit.Panel(canvas, "RedTint", UiKit.Fill(), new Color32(150, 0, 0, 110), radius: 0f, outline: false);
        UiKit.Label(red, "Eaten", "You were eaten!", UiKit.At(0.5f, 0.3f, 0f, 0f, 900f, 90f), 64f, Palette.White);
        death.SetActive(false);
        return death;
    }

    /// <summary>
    /// Joins the HUD's controls to the hunter's InputControl, so both must be built first. The hold
    /// buttons reach their members by name, and nameof makes a rename there fail at compile time
    /// instead of silently breaking a button.
    /// </summary>
    private static void WireControls(HuntHudParts hud, FirstPersonRigParts hunter)
    {
        InputControl input = hunter.InputControl;
        hunter.Body.AddComponent(new HuntMouseControls { Fire = hud.Fire, Zoom = hud.Zoom, Weapon = hud.Weapon });
        hud.Fire.OnHold(input, nameof(InputControl.Fire_Btn));
        hud.Zoom.OnHold(input, nameof(InputControl.Zoom_Btn));
        hud.Weapon.OnHold(input, nameof(InputControl.NextWeapon));
        // The look pad is an invisible area with nothing to hang a key cap on; the tutorial names its arrow keys.
        hud.LookArea.AddComponent(new LookPad());
        // Unlike the three buttons, the look pad and the joystick get a BoundAction with no Action
        // set, since neither stands for one single binding.
        hud.LookArea.AddComponent(new BoundAction());
        hud.Fire.SceneObject.AddComponent(new BoundAction { Action = ControlBindings.Fire });
        hud.Zoom.SceneObject.AddComponent(new BoundAction { Action = ControlBindings.Zoom });
        hud.Weapon.SceneObject.AddComponent(new BoundAction { Action = ControlBindings.SwitchGun });
        // A corner radius of 125 is half the area's 250 width, which rounds the square into a
        // circle.
        hud.JoystickArea.AddComponent(new Image { Color = new Color32(255, 255, 255, 40), CornerRadius = 125f, Outline = new Color32(255, 255, 255, 110), OutlineWidth = 3f });
        hud.JoystickArea.AddComponent(new VirtualJoystick { Radius = 80f, KeyHint = "W A S D" });
        hud.JoystickArea.AddComponent(new BoundAction());
        // Sits on the parent group because the zoomed picture and the hit marker start inactive;
        // on either of those it would be switched off along with the picture.
        hud.Crosshair.AddComponent(new CrosshairHud
        {
            Normal = hud.CrosshairNormal,
            Zoomed = hud.CrosshairZoomed,
            HitMarker = hud.HitMarker,
            Controls = input,
            Weapons = hunter.WeaponSet,
        });
    }
}
