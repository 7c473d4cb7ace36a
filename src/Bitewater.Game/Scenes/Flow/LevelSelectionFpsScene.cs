/*
 * Fills the shared level selection layout with the hunt's own controller, title and colour, and
 * places nothing itself.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>"LevelSelection_fps": the alligator hunt levels.</summary>
public static class LevelSelectionFpsScene
{
    public static void Build(Scene scene) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_fps(), "Alligator Hunt: Choose a Level", Palette.Leaf);
}
