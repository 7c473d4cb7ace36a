using Bitewater.Engine;

namespace Bitewater.Game.Play;

/// <summary>
/// The compact line of keys that stands in for the touch controls' caps while those are hidden: shown for the
/// first seconds of play (from the moment the controls come up) and whenever the pause dialogue is open.
/// </summary>
public sealed class KeyLegend : Script
{
    public const float ShowSeconds = 8f;

    /// <summary>The mode's controls (its group, or the whole control layer): play has begun once they are up, and a
    /// mode whose controls are not in the scene's play shows no legend.</summary>
    public SceneObject? Controls;
    public SceneObject? PauseDialogue;
    /// <summary>The legend's own object, switched on and off.</summary>
    public SceneObject? Legend;

    private float playedFor;

    protected override void Update()
    {
        if (Legend == null) return;
        bool mine = Controls != null && Controls.ActiveSelf;
        bool playing = mine && Controls!.ActiveInHierarchy;
        if (playing) playedFor += Time.UnscaledDeltaTime;
        bool paused = PauseDialogue != null && PauseDialogue.ActiveInHierarchy;
        bool show = mine && !Runtime.Ui.TouchControls.Shown && (paused || playing && playedFor < ShowSeconds);
        if (Legend.ActiveSelf != show) Legend.SetActive(show);
    }
}
