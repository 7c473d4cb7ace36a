using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The nearest hungry shark's health at the top of the screen while one is close: a bar clear of every control,
/// so it never hides under BITE. The bar floating over that shark is put away meanwhile, and shown again when the
/// shark is left behind.
/// </summary>
public sealed class SharkFoeBar : Script
{
    public SceneObject? Player;
    public SceneObject? Levels;
    /// <summary>The panel shown while a hungry shark is near.</summary>
    public SceneObject? Panel;
    /// <summary>The fill; its local x scale follows the shark's own bar.</summary>
    public SceneObject? Fill;
    /// <summary>Closer than this (centre to centre) the bar shows.</summary>
    public float ShowDistance = 12f;

    private SceneObject? shown;

    /// <summary>The hungry shark whose health the bar shows, or null.</summary>
    public SceneObject? Shown => shown;

    protected override void LateUpdate()
    {
        SceneObject? nearest = Nearest();
        if (nearest != shown)
        {
            SetOverheadBar(shown, true);
            SetOverheadBar(nearest, false);
            shown = nearest;
        }
        bool show = shown != null;
        if (Panel != null && Panel.ActiveSelf != show) Panel.SetActive(show);
        if (!show || Fill == null) return;
        SceneObject? own = shown!.GetComponent<SharkFight>()?.SelfHealthBar;
        if (own == null) return;
        Fill.LocalScale = Fill.LocalScale with { X = Math.Clamp(own.LocalScale.X, 0f, 1f) };
    }

    private SceneObject? Nearest()
    {
        SceneObject? level = SharkTargets.ShownLevel(Levels);
        if (level == null || Player == null) return null;
        SceneObject? best = null;
        float bestDistance = ShowDistance;
        for (int i = 0; i < level.ChildCount; i++)
        {
            SceneObject thing = level.GetChild(i)!;
            if (thing.IsDestroyed || thing.Tag != Bitewater.Game.Flow.Tags.Targets || thing.GetComponent<SharkFight>() == null) continue;
            float d = Vector3.Distance(thing.Position, Player.Position);
            if (d < bestDistance) { bestDistance = d; best = thing; }
        }
        return best;
    }

    // The bar over the shark: its "HealthBar" child.
    private static void SetOverheadBar(SceneObject? shark, bool on)
    {
        if (shark == null || shark.IsDestroyed) return;
        SceneObject? bar = shark.FindChild(Scenes.SharkFights.BarName);
        if (bar != null && bar.ActiveSelf != on) bar.SetActive(on);
    }
}
