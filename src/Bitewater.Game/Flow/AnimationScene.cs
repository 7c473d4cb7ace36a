using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>Starts the intro cutscene at normal speed.</summary>
public sealed class AnimationScene : Script
{
    protected override void Start() => Time.TimeScale = 1f;
}
