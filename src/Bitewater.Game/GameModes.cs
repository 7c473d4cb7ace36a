using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Hunt.Scenes;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Scuba.Scenes;
using Bitewater.Game.Modes.Shark;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game;

/// <summary>
/// The modes of this build: the one place that names them all. A new mode adds its row here, and its set here too
/// if it plays in the shared "GamePlay" scene.
/// </summary>
public static class GameModes
{
    public static readonly ModeTable Table = new(playButtonMode: HuntMode.Info, HuntMode.Info, ScubaMode.Info, SharkMode.Info);

    /// <summary>The sets of the modes played in "GamePlay", laid out in this order.</summary>
    public static readonly PlaySetBuilder[] GamePlaySets = [HuntSet.Build, ScubaSet.Build];
}
