using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Hunt;
using Bitewater.Game.Scenes.Hunt;
using Bitewater.Game.Scenes.Scuba;
using Timer = Bitewater.Game.Hunt.Timer;

namespace Bitewater.Game.Scenes.GamePlay;

/// <summary>
/// "GamePlay", shared by the hunt and the dive. The shared part is the level controller, the clock, the dialogues
/// and pause; each mode adds a set (its world and look, its player, its HUD) laid out hidden, and the level
/// controller shows the set of the stored mode.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        SceneObject controllerObject = scene.CreateObject("GameController");
        controllerObject.AddComponent(new AudioSource());
        var controller = controllerObject.AddComponent(new GameController { ClickSound = HuntContent.Click });
        PlayHudParts hud = PlayHud.Build(scene, controller);

        HuntSetParts hunt = HuntSet.Build(scene, hud, controller);
        ScubaSetParts scuba = ScubaSet.Build(scene, hud, controller);
        PlayHud.AddPauseButton(hud, controller);
        controllerObject.AddComponent(new FocusPause { PauseButton = hud.Pause });
        hud.Timeee.AddComponent(new Timer { Game_Controller_ = controllerObject });

        controller.MainCanves = hud.MainCanves;
        controller.PauseDialogue = hud.PauseDialogue;
        controller.ObjectiveDialouge = hud.ObjectiveDialouge;
        controller.FailDialouge = hud.FailDialouge;
        controller.Timeee = hud.Timeee;
        controller.GeneralCanvas = hud.GeneralCanvas;
        controller.Scuba_Player = scuba.Player;
        controller.Scuba_Player_Objects = scuba.Objects;
        controller.FPS_Player = hunt.Player;
        controller.FPS_Player_Objects = hunt.Objects;
        controller.Toturial_shark = hunt.Tutorial;
        controller.Toturial_scuba = scuba.Tutorial;

        // Seen only when no player set is on (a mode the scene does not know).
        SceneObject overview = scene.CreateObject("ArenaCamera");
        overview.Position = new Vector3(0f, 7f, -16f);
        overview.LookAt(new Vector3(0f, 0f, 22f));
        overview.AddComponent(new Camera { IsMain = true, FieldOfView = 55f });
    }
}
