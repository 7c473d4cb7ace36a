using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>A hint card the player closes when read (the first fight's hint): play goes on under it.</summary>
public sealed class HintPanel : Script
{
    public void Close() => SceneObject.SetActive(false);
}
