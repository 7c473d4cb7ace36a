using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>The scuba level selection "LevelSelection_scuba". Holding the back key leads home.</summary>
public sealed class MissionSelection_scuba : MissionSelection
{
    protected override void Update()
    {
        if (Input.GetKey(Key.Escape)) Runtime.LoadScene(SceneNames.Home);
    }
}
