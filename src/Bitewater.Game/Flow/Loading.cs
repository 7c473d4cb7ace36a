using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>The splash: two seconds of the title, then the main menu. The screen never dims while the game runs.</summary>
public sealed class Loading : Script
{
    protected override void Awake() => Time.TimeScale = 1f;

    protected override void Start()
    {
        // Game time: the splash has just set it to run at normal speed.
        Invoke(nameof(loadMenuLevel), 2f);
        Runtime.Platform.SetSleepTimeout(-1);
    }

    public void loadMenuLevel() => Runtime.LoadScene(SceneNames.Home);
}
