using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>The shark level selection "LevelSelection_shark". Holding the back key leads home.</summary>
public sealed class MissionSelection_shark : MissionSelection
{
    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) Runtime.LoadScene(SceneNames.Home);
    }
}
