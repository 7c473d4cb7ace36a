/*
 * Gives the shared layout the shark mode's choices.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>"LevelSelection_shark": the shark attack levels.</summary>
public static class LevelSelectionSharkScene
{
    /// <summary>
    /// Each call makes a new controller, so two builds never share an instance.
    /// </summary>
    public static void Build(Scene scene) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_shark(), "Shark Attack: Choose a Level", Palette.Coral);
}
