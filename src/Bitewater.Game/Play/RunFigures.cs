using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Play;

/// <summary>
/// Keeps the figures of the level being played in the <see cref="RunReport"/> the result screen reads: the time
/// from the moment the mode's controls first come up to the moment they last went away (the level's end), kills
/// against the target, shots and hits, rings, the health lost, and why a loss would be one. A mode's builder adds
/// one and fills the fields it has. Written every frame with no allocation, so whatever ends the level, the
/// report is up to date.
/// </summary>
public sealed class RunFigures : Script
{
    public ModeInfo? Mode;
    /// <summary>The mode's controls: play runs while they are shown.</summary>
    public SceneObject? Controls;
    public SceneObject? HealthBar;
    public TextLabel? KillsLabel;
    public TextLabel? TargetLabel;
    public WeaponSet? Weapons;
    public Func<int>? Rings;
    public Func<int>? RingsTotal;
    /// <summary>Why a loss is one: "Bitten", "A shark got you".</summary>
    public string LossReason = "";
    /// <summary>Where a mode has two ways to lose, the reason told by the last hit's size.</summary>
    public Func<float, string>? ReasonFromLastHit;

    private RunReport? report;
    private bool mine;
    private bool started;
    private double startedAt;
    private double lastUpAt;
    private float lastHealth = 1f;
    private float lastHit;

    protected override void Start()
    {
        mine = Mode != null && Settings.GetString(SavedKeys.Mode) == Mode.Name;
        if (!mine) return;
        report = Runtime.State.Get<RunReport>();
        report.Begin(Mode!.Name, Settings.GetInt(Mode.LevelKey));
        report.LossReason = LossReason;
        if (HealthBar != null) lastHealth = HealthBar.LocalScale.X;
    }

    protected override void Update()
    {
        if (!mine || report == null) return;
        bool up = Controls != null && Controls.ActiveInHierarchy;
        double now = Time.Time;
        if (up && !started)
        {
            started = true;
            startedAt = now;
        }
        if (up) lastUpAt = now;
        if (started) report.Seconds = (float)(lastUpAt - startedAt);
        ReadHealth();
        if (KillsLabel != null && int.TryParse(KillsLabel.Text, out int kills)) report.Kills = kills;
        if (TargetLabel != null && int.TryParse(TargetLabel.Text, out int target)) report.Target = target;
        if (Weapons != null)
        {
            report.Shots = Weapons.ShotsFired;
            report.Hits = Weapons.Hits;
        }
        if (Rings != null) report.Rings = Rings();
        if (RingsTotal != null) report.RingsTotal = RingsTotal();
    }

    private void ReadHealth()
    {
        if (HealthBar == null) return;
        float health = HealthBar.LocalScale.X;
        if (health < lastHealth)
        {
            lastHit = lastHealth - health;
            report!.Damage += lastHit;
            if (ReasonFromLastHit != null) report.LossReason = ReasonFromLastHit(lastHit);
        }
        lastHealth = health;
    }
}
