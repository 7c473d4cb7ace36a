/*
 * Passes the dive's controller, title and colour to the layout the hunt and shark screens also
 * use.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>"LevelSelection_scuba": the scuba dive levels.</summary>
public static class LevelSelectionScubaScene
{
    public static void Build(Scene scene) =>
        LevelSelectionLayout.Build(scene, new MissionSelection_scuba(), "Scuba Dive: Choose a Level", Palette.Aqua);
}
