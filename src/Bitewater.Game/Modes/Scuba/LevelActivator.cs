using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>The scuba level switch: turns on the level group of the chosen scuba level (its children, in level order).</summary>
public sealed class LevelActivator : Script
{
    public TextLabel? ObjectiveText;

    public const string Objective = "-> Reach at indicated point in the Sea!\n-> Follow the Map!!!\n-> Enjoy the Scuba Diving!!!";

    protected override void Awake()
    {
        // Level 1 is the first child; no matching child (0 when nothing was chosen) turns nothing on.
        int level = Settings.GetInt(SavedKeys.LevelScuba);
        SceneObject.GetChild(level - 1)?.SetActive(true);
    }

    protected override void Start()
    {
        if (ObjectiveText != null) ObjectiveText.Text = Objective;
    }
}
