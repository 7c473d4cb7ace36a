namespace Bitewater.Game.Flow;

/// <summary>The scenes of the game by the names scripts load them with. The splash has no name anyone uses.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Home = "Home";
    public const string GunSelection = "GunSelection";
    public const string SceneChooseScreen = "SceneChooseScreen";
    public const string FreeMode = "FreeMode";
    public const string LevelSelectionFps = "LevelSelection_fps";
    public const string LevelSelectionScuba = "LevelSelection_scuba";
    public const string LevelSelectionShark = "LevelSelection_shark";
    public const string AnimationScene = "AnimationScene";
    public const string GamePlay = "GamePlay";
    public const string SharkGamePlay = "SharkGamePlay";
    public const string LevelComplete = "LevelComplete";
}
