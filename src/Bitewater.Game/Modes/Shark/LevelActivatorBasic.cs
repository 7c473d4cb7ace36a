using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Switches on the one child of its object that holds the stored level: level 1 is the first child. A level with
/// no child (never chosen, or past the last) switches on nothing.
/// </summary>
public sealed class LevelActivatorBasic : Script
{
    public string PrefName = "";

    protected override void Awake() => SceneObject.GetChild(Settings.GetInt(PrefName) - 1)?.SetActive(true);
}
