using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>On the shark's body: while it touches the object named "Sand" the down button is blocked.</summary>
public sealed class SharkCollider : Script
{
    public const string SandName = "Sand";

    /// <summary>The body touches the sand; cleared as each level starts.</summary>
    public bool Sand_
    {
        get => Runtime.State.Get<SharkFlags>().Sand_;
        set => Runtime.State.Get<SharkFlags>().Sand_ = value;
    }

    // A level starts off the sand: a flag left set by the last level would block the down button here.
    protected override void Awake() => Sand_ = false;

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
