using Bitewater.Engine;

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

    /// <summary>Clicks the first shown of these dialogue buttons; true when one was.</summary>
    protected static bool DismissDialogues(PilotControls controls, string[] handlers)
    {
        for (int i = 0; i < handlers.Length; i++)
            if (controls.Click(handlers[i])) return true;
        return false;
    }
}
