/*
 * Assembles the playable shark scene: the cameras, the player's rig, the bay, the HUD and the
 * levels, and then the links between them. Build runs once from top to bottom, and its order
 * matters, because later steps take objects that earlier ones return. The controller object is
 * made first and its fields are filled last, since the HUD needs the controller while the
 * controller needs the HUD. The player is split in two: the rig's root carries the movement
 * script, and its model carries the health and lunge components. The intro and the death view are
 * built switched off and handed on to the controller and the level managers.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Autoplay;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;
using FocusPause = Bitewater.Game.Play.FocusPause;
using Timer = Bitewater.Game.Play.Timer;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// "SharkGamePlay": the player is a shark in a bay off a sunny beach. The level controller opens it (intro on the
/// first visit, tutorial on the first play, then the objective), the level switch shows the stored level's prey,
/// and the shark swims from the stick and the up and down controls.
/// </summary>
public static class SharkGamePlayScene
{
    /// <summary>
    /// The mode is passed on to the round timer and the run's figures; nothing else here depends on
    /// it.
    /// </summary>
    public static void Build(Scene scene, ModeInfo mode)
    {
        // Comes before the steps that use hunt sprites, such as the pain fade with
        // HuntSprites.Pain.
        HuntSprites.Register();
        SceneObject controllerObject = scene.CreateObject("GameController");
        controllerObject.AddComponent(new AudioSource());
        controllerObject.AddComponent(new ScreenFade());
        // Kept in a variable because SharkHud.Build, the mouse steering and the catch pause take
        // the component itself, while other parts are given its scene object.
        var controller = controllerObject.AddComponent(new GameController_Basic { ClickSound = SharkContent.Click });

        // Cameras in the order they take the view: the first-visit fly-round, the opening shot, then the chase.
        SceneObject intro = BuildIntro(scene);
        SceneObject opening = scene.CreateObject("OpeningCam");
        opening.Position = SharkRig.Start + new Vector3(-6f, 1.2f, 7f);
        // The aim is worked out from where the camera stands, so the position has to be set first.
        // It looks at a point 0.3 m above the shark's start.
        opening.LookAt(SharkRig.Start + new Vector3(0f, 0.3f, 0f));
        opening.AddComponent(new Camera { IsMain = true, FieldOfView = 55f });

        // The rig is built ahead of the world and the levels: the world takes its root, and the
        // levels take its follow camera.
        SharkRigParts rig = SharkRig.Build(scene);
        SharkWorldParts world = SharkWorld.Build(scene, rig.Root);
        SharkHudParts hud = SharkHud.Build(scene, controller);
        // The stick is drawn by its own camera and shown in the HUD through this view. The
        // component must be added before the next line fetches it for the stick.
        hud.StickView.AddComponent(new CameraView { Source = rig.JoyStickCam.GetComponent<Camera>() });
        rig.Stick.cameraView = hud.StickView.GetComponent<CameraView>();
        // Off from the start; the controller receives this camera below, both as JoyStickCam and
        // in SharkItems.
        rig.JoyStickCam.SetActive(false);

        SceneObject painFade = PainFade.Build(scene, "PainFade", HuntSprites.Pain);
        SceneObject playerDeath = BuildDeathView(scene);

        // The wiring is what boats and hostile sharks copy their references from as they are
        // built, so the rig, HUD and pain fade must exist by now. Its health bar is the one
        // PlayerShark gets below, so bites and stings act on the same bar.
        SharkLevelsParts levels = SharkLevels.Build(scene, new SharkLevels.Wiring
        {
            MainCam = rig.FollowCamera,
            Controller = controllerObject,
            PainFade = painFade,
            PainTexture = HuntSprites.Pain,
            PlayerHealthBar = hud.PlayerHealthBar,
            SharkHelp = hud.SharkHelp,
        });
        // The managers share one set of labels, canvases and one death view, so a level added to
        // SharkLevels is wired here without further code.
        for (int i = 0; i < levels.Managers.Length; i++)
        {
            SharkSimLevelManager manager = levels.Managers[i];
            manager.Total_Killed = hud.Total_Killed;
            manager.Target_text = hud.Target_text;
            manager.PlayerDeath = playerDeath;
            manager.MainCanvas = hud.MainCanves;
            manager.GeneralCanvas = hud.GeneralCanves;
            manager.Shark = rig.Root;
            manager.ObjectiveText = hud.ObjectiveText;
            manager.Game_Controller = controllerObject;
            manager.Minimap = hud.Minimap;
        }

        // Sits on the root, so it is the root that other components take as the player's position,
        // while PlayerObject points at the model beneath it.
        rig.Root.AddComponent(new PlayerScript
        {
            moveJoystickObject = rig.Stick.SceneObject,
            PlayerObject = rig.Model,
            speed = SharkRig.Speed,
            camera_ = rig.FollowCamera,
            WaterBg = world.WaterBg,
            CanvasWaterBg = hud.CanvasWaterBg,
            WaterRendrer = world.WaterSurface,
            Target_ = rig.CameraTarget,
            sky_Next = SharkWorld.UnderSea,
            sky_Prev = SharkWorld.BeachDay,
            CameraLift = SharkRig.CameraLift,
        });
        // The held buttons call the script's methods by name, so MoveUp and MoveDown must keep a
        // form that OnHold can call. The lookup cannot come back empty, because the script was
        // added just above.
        hud.Up.OnHold(rig.Root.GetComponent<PlayerScript>()!, nameof(PlayerScript.MoveUp));
        hud.Down.OnHold(rig.Root.GetComponent<PlayerScript>()!, nameof(PlayerScript.MoveDown));
        // Goes on the model, not the root, beside SharkLunge; the controller's SharkPlayer is this
        // same object.
        rig.Model.AddComponent(new PlayerShark
        {
            PlayerHealthBar = hud.PlayerHealthBar,
            painFadeObj = painFade,
            painTexture = HuntSprites.Pain,
            LevelManager = controllerObject,
            AudioLister_ = controllerObject,
            AttackSound = SharkContent.Sting,
        });
        // Gives the autoplay pilot the objects it works with, so it need not search the scene for
        // them.
        PilotHandles.Attach(scene, new SharkPilotHandles
        {
            Shark = rig.Root, Levels = levels.Levels, Tutorial = hud.Toturial_shark, Objective = hud.ObjectiveDialouge,
            SharkHelp = hud.SharkHelp, UpButton = hud.Up.SceneObject,
        });
        // The minimap, the edge markers and the foe bar each get the player's root and the same
        // level list, so they work from one set of prey.
        hud.Minimap.AddComponent(new SharkMinimap { Player = rig.Root, Levels = levels.Levels, Dots = hud.MinimapDots, North = hud.MinimapNorth });
        hud.GeneralCanves.AddComponent(new SharkEdgeMarkers
        {
            Player = rig.Root, Levels = levels.Levels, Eye = rig.FollowCamera.GetComponent<Camera>(), Markers = hud.EdgeMarkers,
        });
        hud.GeneralCanves.AddComponent(new SharkFoeBar { Player = rig.Root, Levels = levels.Levels, Panel = hud.FoeBar, Fill = hud.FoeBarFill });
        rig.Model.AddComponent(new SharkLunge());
        controllerObject.AddComponent(new HitPause());
        // Shares the stick and the up and down buttons with touch play, so the mouse steers
        // through the same controls instead of a second path into PlayerScript.
        controllerObject.AddComponent(new SharkMouseSteering
        {
            Stick = rig.Stick, Up = hud.Up, Down = hud.Down, Controller = controller, AttackButton = hud.SharkAttackBtn,
            FailDialogue = hud.FailDialouge,
        });
        hud.Timeee.AddComponent(new Timer { Game_Controller_ = controllerObject, Modes = [mode] });
        controllerObject.AddComponent(new FocusPause { PauseButton = hud.Pause });
        // The kill count is read back from the HUD label. Text that is not a whole number counts
        // as 0, so adding words to that label, as in "3 kills", would stop the pulse from seeing
        // kills.
        HudPulse.Kills(controllerObject, () => int.TryParse(hud.Total_Killed.Text, out int kills) ? kills : 0, hud.Objectives);
        // The panel is looked up by name, so renaming "HealthPanel" in the HUD has to be matched
        // here.
        HudPulse.Damage(controllerObject, hud.PlayerHealthBar, hud.GeneralCanves.FindChild("HealthPanel"));
        // A hostile shark takes small bites off the bar; jellyfish and barracudas sting in big steps.
        controllerObject.AddComponent(new RunFigures
        {
            Mode = mode, Controls = hud.SharkAttackBtn, HealthBar = hud.PlayerHealthBar, KillsLabel = hud.Total_Killed,
            TargetLabel = hud.Target_text, LossReason = "Stung", ReasonFromLastHit = hit => hit < PlayerShark.HitStep * 0.5f ? "A shark got you" : "Stung",
        });
        controllerObject.AddComponent(new CatchPause { PauseButton = hud.Pause, Controller = controller });

        // Everything the controller refers to exists by this point. A new field on it that points
        // into the HUD or the rig belongs in this block, not in the initializer above.
        controller.MainCanves = hud.MainCanves;
        controller.PauseDialogue = hud.PauseDialogue;
        controller.ObjectiveDialouge = hud.ObjectiveDialouge;
        controller.FailDialouge = hud.FailDialouge;
        controller.GeneralCanves = hud.GeneralCanves;
        controller.JoyStickCam = rig.JoyStickCam;
        controller.Timeee = hud.Timeee;
        controller.Timebar = hud.StatusCanvas;
        controller.map_ = hud.Minimap;
        controller.Toturial_shark = hud.Toturial_shark;
        controller.SharkItems = [rig.JoyStickCam];
        // Only the opening shot is listed here; the fly-round has its own field, AnimationShark.
        controller.InitialCams = [opening];
        controller.painFadeObj = painFade;
        controller.painTexture = HuntSprites.Pain;
        controller.SharkPlayer = rig.Model;
        controller.SharkAttackBtn = hud.SharkAttackBtn;
        controller.AnimationShark = intro;
        controller.Objectives = hud.Objectives;
    }

    // The first visit's fly round the shark, with the bay's name over it.
    private static SceneObject BuildIntro(Scene scene)
    {
        SceneObject intro = scene.CreateObject("AnimationShark");
        SceneObject eye = intro.AddChild("IntroCam");
        eye.AddComponent(new Camera { IsMain = true, FieldOfView = 55f });
        // The clip sets the camera's place and aim, so neither is given here. Over 3 s it swings
        // from 36 to 306 degrees round the start point, closes from 11 m to 6 m, and then holds
        // the last view.
        eye.AddComponent(new Animation().AddClip(SharkClips.Orbit("FlyRound", SharkRig.Start)));
        SceneObject canvas = intro.AddChild("IntroCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 15 });
        UiKit.Label(canvas, "Title", "SHARK BAY", UiKit.At(0.5f, 0.22f, 0f, 0f, 900f, 90f), 72f, Palette.Sand);
        // Shares the title's anchor and is set 70 off it, so the two lines do not sit on each
        // other.
        UiKit.Label(canvas, "Subtitle", "You are the hunter now", UiKit.At(0.5f, 0.22f, 0f, 70f, 900f, 50f), 30f, Palette.White, bold: false);
        intro.SetActive(false);
        return intro;
    }

    /// <summary>
    /// One view serves the whole scene: each level manager gets it as PlayerDeath. It starts
    /// inactive, so the tint stays hidden until it is switched on.
    /// </summary>
    private static SceneObject BuildDeathView(Scene scene)
    {
        SceneObject death = scene.CreateObject("PlayerDeath");
        death.AddComponent(new Canvas { SortOrder = 15 });
        // An alpha of 110 out of 255 tints the bay and leaves it visible behind the text.
        SceneObject red = UiKit.Panel(death, "RedTint", UiKit.Fill(), new Color32(150, 0, 0, 110), radius: 0f, outline: false);
        UiKit.Label(red, "Gone", "The shark is done for!", UiKit.At(0.5f, 0.3f, 0f, 0f, 900f, 90f), 64f, Palette.White);
        death.SetActive(false);
        return death;
    }
}
