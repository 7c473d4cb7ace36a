/*
 * Assembles the dive in one pass and ties its parts together by direct references. Build makes the
 * world, HUD, diver and level groups first, because the later steps only hand those objects to one
 * another: health, ring pass, autoplay handles, run figures and controls all take them from local
 * variables. The level activator object is the common thread, read by the look control, map,
 * compass, ring pass and ring counts to find the dive's rings. WireControls joins the HUD to the
 * diver's scripts, while BuildRingPass and BuildDeathView prepare the two endings, which stay
 * inactive until a script shows them.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// The dive's set in "GamePlay": the reef and its water, the diver with two cameras, the ten level groups under
/// the level switch (each a chain of rings and the sharks that cross it) and the dive's HUD, all laid out hidden;
/// the level controller shows them when the stored mode is the dive, and the sea's look comes with them.
/// </summary>
public static class ScubaSet
{
    public static readonly SkyMaterial SeaDay = ScubaContent.SkyAbove;

    /// <summary>
    /// Builds the set once for a scene, fills the controller's dive fields as a side effect and
    /// returns the same objects as a PlayerSet. The order matters: each part must exist before the
    /// step that stores a reference to it.
    /// </summary>
    public static PlayerSet Build(Scene scene, PlayHudParts play, GameController controller)
    {
        SceneObject world = scene.CreateObject("Scuba_World");
        // The fog is complete 62 units out, so from the start at Z -46 the kelp rings near Z 46 to
        // 56 are out of sight.
        world.AddComponent(new EnvironmentLook
        {
            Sky = ScubaContent.SkyAbove,
            FogEnabled = true,
            FogColor = new Color32(18, 92, 124, 255),
            FogStart = 6f,
            FogEnd = 62f,
            LightDirection = Vector3.Normalize(new Vector3(0.25f, -1f, 0.35f)),
            LightColor = new Color32(190, 235, 255, 255),
            AmbientColor = new Color32(70, 125, 150, 255),
        });
        SceneObject waterBg = scene.CreateObject("WaterBg", world);
        KelpFade kelp = ReefScenery.Build(scene, world, waterBg);
        // Switched off only after the scenery has been built into it; the diver's two underwater
        // components receive it further down.
        waterBg.SetActive(false);
        ReefScenery.BuildWater(scene, world, Tags.Water);
        world.AddChild("Ambience").AddComponent(new AudioSource { Clip = ScubaContent.Underwater, Loop = true, PlayOnAwake = true, Volume = 0.6f });
        world.SetActive(false);

        ScubaHudParts hud = ScubaHud.Build(scene, play, controller);
        DiverRigParts diver = DiverRig.Build(scene);
        // The kelp is built with the scenery, before there is a diver, so its target can only be
        // filled in here.
        kelp.Target = diver.Diver;

        SceneObject levelActivator = scene.CreateObject("LevelActivator");
        SceneObject?[] firstSharks = new SceneObject?[ScubaLevels.Dives.Length];
        // Levels count from 1 and Dives from 0: Dives[0] becomes level 1 and its first shark lands
        // in firstSharks[0]. The health lookup below relies on that offset.
        for (int i = 0; i < ScubaLevels.Dives.Length; i++)
            firstSharks[i] = ScubaLevelGroup.Build(scene, levelActivator, i + 1, ScubaLevels.Dives[i]);
        levelActivator.AddComponent(new LevelActivator { ObjectiveText = play.ObjectiveText });
        levelActivator.SetActive(false);

        BuildRingPass(scene, world, diver, levelActivator);
        SceneObject death = BuildDeathView(scene, diver.Diver);
        SceneObject painFade = PainFade.Build(scene, "ScubaPainFade", HuntSprites.Pain);
        HuntSprites.Register();

        // The shark stopped after a death is the chosen dive's first; the scene reads the chosen dive as it builds.
        int level = scene.Runtime.Settings.GetInt(SavedKeys.LevelScuba);
        // A stored level of 3 picks firstSharks[2]; one outside 1 to the number of dives, such as
        // 0 or 11, leaves Shark null. The death object and both canvases are what GameOver swaps:
        // the canvases go off and the death view comes on.
        diver.Diver.AddComponent(new ScubaHealth
        {
            PlayerHealthBar = hud.ScubaHealthBar,
            painFadeObj = painFade,
            painTexture = HuntSprites.Pain,
            LookAtObject = diver.LookAt,
            Game_Controller = controller.SceneObject,
            AttackSound_ = ScubaContent.Bite,
            PlayerDeath = death,
            MainCanvas = play.MainCanves,
            GeneralCanvas = play.GeneralCanvas,
            Shark = level >= 1 && level <= firstSharks.Length ? firstSharks[level - 1] : null,
        });

        // Under and MaskUnder must share one backdrop, canvas and set of bubbles, so a change to
        // these three lines belongs in the next three as well.
        diver.Under.WaterBg = waterBg;
        diver.Under.WaterBgCanvas = hud.WaterBgCanvas;
        diver.Under.Bubbles = diver.Bubbles;
        diver.MaskUnder.WaterBg = waterBg;
        diver.MaskUnder.WaterBgCanvas = hud.WaterBgCanvas;
        diver.MaskUnder.Bubbles = diver.Bubbles;
        WireControls(hud, diver, levelActivator);

        PilotHandles.Attach(scene, new ScubaPilotHandles
        {
            Diver = diver.Diver, Cameras = diver.Cameras, Follow = diver.Follow, Levels = levelActivator, Up = hud.Up, Down = hud.Down,
        });
        // The ring counts are passed as functions, so they are worked out from the level groups
        // when asked for and not frozen at build time.
        controller.SceneObject.AddComponent(new RunFigures
        {
            Mode = ScubaMode.Info, Controls = hud.ScubaControls, HealthBar = hud.ScubaHealthBar, LossReason = "A shark got you",
            Rings = () => ScubaRings.Reached(levelActivator), RingsTotal = () => ScubaRings.Total(levelActivator),
        });
        HudPulse.Kills(controller.SceneObject, () => ScubaRings.Reached(levelActivator), null);
        HudPulse.Damage(controller.SceneObject, hud.ScubaHealthBar, hud.ScubaStatus.FindChild("HealthPanel"));
        controller.Scuba_Player = diver.Player;
        // These four are the objects shown and hidden as the dive's own. The PlayerSet below is
        // read back from the controller, so the assignments must come before the return.
        controller.Scuba_Player_Objects = [world, levelActivator, hud.ScubaStatus, hud.ScubaControls];
        controller.Toturial_scuba = hud.Toturial_scuba;
        return new PlayerSet(ScubaMode.Info, controller.Scuba_Player, controller.Scuba_Player_Objects, controller.Toturial_scuba);
    }

    /// <summary>
    /// Buttons call the swimmer and camera manager by method name; nameof keeps those names right
    /// when a method is renamed.
    /// </summary>
    private static void WireControls(ScubaHudParts hud, DiverRigParts diver, SceneObject levels)
    {
        ThirdPersonSwimmerController swimmer = diver.Controller;
        hud.Up.OnHold(swimmer, nameof(ThirdPersonSwimmerController.MoveScubaUp));
        hud.Down.OnHold(swimmer, nameof(ThirdPersonSwimmerController.MoveScubaDown));
        hud.CameraSwitch.OnClick(diver.Cameras, nameof(CameraManager.SwitchCamera));
        hud.JoystickArea.AddComponent(new Image { Color = new Color32(255, 255, 255, 40), CornerRadius = 125f, Outline = new Color32(255, 255, 255, 110), OutlineWidth = 3f });
        // The axis names come from the swimmer's own constants, so the stick and the swimmer
        // cannot drift apart.
        hud.JoystickArea.AddComponent(new VirtualJoystick { Radius = 80f, KeyHint = "W A S D", HorizontalAxis = ThirdPersonSwimmerController.HorizontalAxis, VerticalAxis = ThirdPersonSwimmerController.VerticalAxis });
        // The pad gives only drags: the look reads the captured mouse, the arrow keys and the right stick itself.
        LookPad pad = hud.LookArea.AddComponent(new LookPad
        {
            HorizontalAxis = "LookX", VerticalAxis = "LookY", MouseLooks = false, LeftKeys = [], RightKeys = [], UpKeys = [], DownKeys = [],
        });
        diver.Look.Pad = pad;
        diver.Look.Controls = hud.ScubaControls;
        diver.Look.Levels = levels;
        swimmer.Controls = hud.ScubaControls;
        diver.Cameras.Controls = hud.ScubaControls;

        SceneObject map = hud.Map;
        // Reach and Half set the map's scale: with 80 and 100, a point 40 metres along X sits 50
        // units from the centre, and one beyond Reach is held on the rim. Sharks past the number
        // of SharkDots get no dot; the last dive lists 17 patrols.
        map.AddComponent(new ScubaMinimap
        {
            Diver = diver.Diver,
            Levels = levels,
            DiverDot = hud.DiverDot,
            HeadingDot = hud.HeadingDot,
            PointDot = hud.PointDot,
            SharkDots = hud.SharkDots,
            Reach = ScubaContent.ReefEdge,
            Half = ScubaHud.MapHalf,
        });
        // HealthPanel and DepthPanel are looked up by name under ScubaStatus, so these strings
        // must match the names the HUD gives them.
        hud.ScubaStatus.AddComponent(new ObjectiveCompass
        {
            Diver = diver.Diver,
            Levels = levels,
            Cameras = diver.Cameras,
            Marker = hud.Marker,
            Arrow = hud.Arrow,
            Distance = hud.Distance,
            Depth = hud.Depth,
            Avoid = [hud.ScubaStatus.FindChild("HealthPanel")!, hud.ScubaStatus.FindChild("DepthPanel")!, hud.Map, hud.JoystickArea,
                hud.Up.SceneObject, hud.Down.SceneObject, hud.CameraSwitch.SceneObject],
            AvoidNames = ["TimePanel", "PauseButton"],
        });
    }

    // The chime and glow at each ring, and the end of the dive: "Dive complete!" on a layer of its own, which stays
    // when the play layers go.
    private static void BuildRingPass(Scene scene, SceneObject world, DiverRigParts diver, SceneObject levels)
    {
        SceneObject glow = world.AddChild("RingGlow");
        glow.AddComponent(new MeshRenderer { Mesh = ScubaContent.Ring, Material = new Material { Name = "RingGlow", Unlit = true, Translucent = true, Tint = new Color32(255, 240, 170, 230) } });
        glow.SetActive(false);

        SceneObject canvas = UiKit.Canvas(scene, "DiveComplete", sortOrder: 15);
        SceneObject banner = UiKit.Panel(canvas, "Banner", UiKit.At(0.5f, 0.3f, 0f, 0f, 620f, 120f), radius: 24f);
        // Lets touches through the banner to whatever lies beneath it.
        banner.GetComponent<Image>()!.BlocksTouches = false;
        UiKit.Label(banner, "Title", "Dive complete!", UiKit.Fill(8f), 60f, Palette.Sand);
        canvas.SetActive(false);

        // RingPass sits on its own object, so hiding the glow does not switch off the script that
        // uses it.
        SceneObject pass = world.AddChild("RingPass");
        pass.AddComponent(new AudioSource());
        pass.AddComponent(new RingPass
        {
            Levels = levels, Diver = diver.Diver, Follow = diver.Follow, Glow = glow, Complete = canvas,
            Chime = ScubaContent.RingChime, Jingle = ScubaContent.WinJingle,
        });
    }

    /// <summary>
    /// Kept apart from the diver and the play canvases, because GameOver switches off the diver's
    /// children and those canvases and this view has to outlast them.
    /// </summary>
    private static SceneObject BuildDeathView(Scene scene, SceneObject diver)
    {
        SceneObject death = scene.CreateObject("ScubaDeath");
        SceneObject eye = scene.CreateObject("DeathCam", death);
        eye.AddComponent(new Camera { IsMain = true, FieldOfView = 65f, ClearColor = new Color32(10, 40, 60, 255) });
        SceneObject blood = scene.CreateObject("Blood", death);
        blood.LocalScale = new Vector3(2.2f);
        blood.AddComponent(new MeshRenderer { Mesh = ScubaContent.BloodCloud, Material = new Material { Name = "Blood", Translucent = true } });
        var spread = new Animation();
        spread.AddClip(AnimationClips.Spin("Spread", 20f));
        blood.AddComponent(spread);
        death.AddComponent(new DiverDeathView { Diver = diver, Eye = eye, Blood = blood });
        SceneObject canvas = scene.CreateObject("DeathCanvas", death);
        canvas.AddComponent(new Canvas { SortOrder = 15 });
        SceneObject red = UiKit.Panel(canvas, "RedTint", UiKit.Fill(), new Color32(150, 0, 0, 90), radius: 0f, outline: false);
        UiKit.Label(red, "Bitten", "A shark got you!", UiKit.At(0.5f, 0.3f, 0f, 0f, 900f, 90f), 64f, Palette.White);
        // Being inactive also keeps its main camera out of play until GameOver activates the whole
        // object.
        death.SetActive(false);
        return death;
    }
}
