using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>On a shark's model: once a bite has played out, the tail takes up its swimming beat again.</summary>
public sealed class SharkSwim : Script
{
    private Animation? animation;

    public const string SwimClip = "PA_SharkSwimClip";

    protected override void Start() => animation = GetComponent<Animation>();

    protected override void Update()
    {
        if (animation == null || animation.IsPlaying(ScubaHealth.BiteClip) || animation.IsPlaying(SwimClip)) return;
        animation.CrossFade(SwimClip, 0.2f);
    }
}
