using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play;

/// <summary>
/// One mode's part of a shared play scene: its player, the objects shown with it, its first-visit tutorial, and
/// what starts only once the player closes the objective and can act (the hunt's spawner: nothing may bite a player
/// who is still reading, with the controls hidden). The level controller shows the set of the stored mode.
/// </summary>
public sealed record PlayerSet(ModeInfo Mode, SceneObject Player, SceneObject[] Objects, SceneObject Tutorial, SceneObject[]? StartWithPlay = null);
