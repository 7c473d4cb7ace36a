using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>On the shark's body: while it touches the object named "Sand" the down button is blocked.</summary>
public sealed class SharkCollider : Script
{
    public const string SandName = "Sand";

    /// <summary>The body touches the sand; kept for the whole run, not per scene.</summary>
    public bool Sand_
    {
        get => Runtime.State.Get<SharkFlags>().Sand_;
        set => Runtime.State.Get<SharkFlags>().Sand_ = value;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.SceneObject.Name != SandName) return;
        Log.Write("terrain");
        Sand_ = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Name != SandName) return;
        Log.Write("stop");
        Sand_ = false;
    }
}
