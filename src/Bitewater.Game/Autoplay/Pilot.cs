using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// Plays one level of a mode as a skilled player would, through the player's own controls only: it reads the
/// scene as a player reads the screen, and answers with sticks, keys, pad buttons and clicks on shown buttons.
/// It never moves an object or calls a level's script.
/// </summary>
public abstract class Pilot
{
    /// <summary>Decides this frame's controls. Called once a frame while the play scene is up, paused or not.</summary>
    public abstract void Fly(Scene scene, PilotControls controls);

    /// <summary>The close buttons of the tutorial and the objective dialogue of "GamePlay".</summary>
    protected static readonly string[] GamePlayDialogues =
        [nameof(GameController.TutorialCancel_Button_Click), nameof(GameController.ObjectiveDialogueOk_Button_Click)];

    /// <summary>Clicks the first shown of these dialogue buttons; true when one was.</summary>
    protected static bool DismissDialogues(PilotControls controls, string[] handlers)
    {
        for (int i = 0; i < handlers.Length; i++)
            if (controls.Click(handlers[i])) return true;
        return false;
    }
}
