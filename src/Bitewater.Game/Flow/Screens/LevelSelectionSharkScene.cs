/*
 * Builds the shark attack's level menu by handing the shared layout a MissionSelection_shark that
 * carries the given mode.
 */
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>"LevelSelection_shark": the shark attack levels.</summary>
public static class LevelSelectionSharkScene
{
    public static void Build(Scene scene, ModeInfo mode) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_shark { Mode = mode }, "Shark Attack: Choose a Level", Palette.Coral);
}
