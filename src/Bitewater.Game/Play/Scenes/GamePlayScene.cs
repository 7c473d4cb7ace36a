using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play.Scenes;

/// <summary>A mode's builder for its set in "GamePlay": it lays the set out hidden and hands it to the controller.</summary>
public delegate PlayerSet PlaySetBuilder(Scene scene, PlayHudParts hud, GameController controller);

/// <summary>
/// "GamePlay", shared by the modes that play in it. The shared part is the level controller, the clock, the dialogues
/// and pause; each mode adds a set (its world and look, its player, its HUD) laid out hidden, and the level
/// controller shows the set of the stored mode.
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene, IReadOnlyList<PlaySetBuilder> sets, AudioClip click)
    {
        SceneObject controllerObject = scene.CreateObject("GameController");
        controllerObject.AddComponent(new AudioSource());
        var controller = controllerObject.AddComponent(new GameController { ClickSound = click });
        PlayHudParts hud = PlayHud.Build(scene, controller);

        var modes = new ModeInfo[sets.Count];
        for (int i = 0; i < sets.Count; i++)
        {
            PlayerSet set = sets[i](scene, hud, controller);
            controller.AddPlayerSet(set);
            modes[i] = set.Mode;
        }
        PlayHud.AddPauseButton(hud, controller);
        controllerObject.AddComponent(new FocusPause { PauseButton = hud.Pause });
        hud.Timeee.AddComponent(new Timer { Game_Controller_ = controllerObject, Modes = modes });

        controller.MainCanves = hud.MainCanves;
        controller.PauseDialogue = hud.PauseDialogue;
        controller.ObjectiveDialouge = hud.ObjectiveDialouge;
        controller.FailDialouge = hud.FailDialouge;
        controller.Timeee = hud.Timeee;
        controller.GeneralCanvas = hud.GeneralCanvas;

        // Seen only when no player set is on (a mode the scene does not know).
        SceneObject overview = scene.CreateObject("ArenaCamera");
        overview.Position = new Vector3(0f, 7f, -16f);
        overview.LookAt(new Vector3(0f, 0f, 22f));
        overview.AddComponent(new Camera { IsMain = true, FieldOfView = 55f });
    }
}
