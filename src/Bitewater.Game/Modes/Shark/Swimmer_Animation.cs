using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>Starts a figure swimming or standing, and nothing more: a bather to look at, not to catch.</summary>
public sealed class Swimmer_Animation : Script
{
    private Animator? anim;
    public bool IsSwim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        anim!.SetBool(IsSwim ? PreyAnimation.Swim : PreyAnimation.OnGround, true);
    }
}
