using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// One marked point of a dive's chain. The diver swimming into it switches its marker and children off, switches
/// the next point on and shows the message to swim on; the last point stops the diver and completes the level.
/// </summary>
public sealed class LevelObjectives : Script
{
    public SceneObject? NextTarget;
    public bool isLatTraget;

    public const string GameControllerName = "GameController";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player) return;
        Rigidbody? diver = other.SceneObject.GetComponentInParent<Rigidbody>();
        if (NextTarget != null)
        {
            NextTarget.SetActive(true);
            SendToController(PlayMessages.NextObjective_Message_Display);
            Log.Write("showmessage");
        }
        else
        {
            diver!.IsKinematic = true;
        }
        MeshRenderer? marker = GetComponent<MeshRenderer>();
        if (marker != null) marker.Enabled = false;
        BoxCollider? box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        for (int i = 0; i < SceneObject.ChildCount; i++) SceneObject.GetChild(i)!.SetActive(false);
        if (!isLatTraget) return;
        diver!.IsKinematic = true;
        Log.Write("levelcompletd");
        SendToController(PlayMessages.LevelCompleted);
    }

    private void SendToController(string message) => Scene.Find(GameControllerName)?.SendMessage(message);
}
