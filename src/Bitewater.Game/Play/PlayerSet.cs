using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Play;

/// <summary>
/// One mode's part of a shared play scene: its player, the objects shown with it, and its first-visit tutorial.
/// The level controller shows the set of the stored mode.
/// </summary>
public sealed record PlayerSet(ModeInfo Mode, SceneObject Player, SceneObject[] Objects, SceneObject Tutorial);
