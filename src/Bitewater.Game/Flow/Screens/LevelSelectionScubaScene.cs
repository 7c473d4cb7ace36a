/*
 * Builds the scuba dive's level menu by handing the shared layout a MissionSelection_scuba that
 * carries the given mode.
 */
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>"LevelSelection_scuba": the scuba dive levels.</summary>
public static class LevelSelectionScubaScene
{
    public static void Build(Scene scene, ModeInfo mode) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_scuba { Mode = mode }, "Scuba Dive: Choose a Level", Palette.Aqua);
}
