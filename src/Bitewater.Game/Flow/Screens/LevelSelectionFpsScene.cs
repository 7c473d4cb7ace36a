/*
 * Builds the alligator hunt's level menu by handing the shared layout a MissionSelection_fps that
 * carries the given mode.
 */
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>"LevelSelection_fps": the alligator hunt levels.</summary>
public static class LevelSelectionFpsScene
{
    public static void Build(Scene scene, ModeInfo mode) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_fps { Mode = mode }, "Alligator Hunt: Choose a Level", Palette.Leaf);
}
