using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// The crosshair at the centre of the view: the scope's cross while zoom is held, the small cross otherwise,
/// and a red hit marker for a moment after a shot finds an alligator.
/// </summary>
public sealed class CrosshairHud : Script
{
    public SceneObject? Normal;
    public SceneObject? Zoomed;
    public SceneObject? HitMarker;
    public InputControl? Controls;
    public WeaponSet? Weapons;
    /// <summary>How long the hit marker shows after a hit, in game seconds.</summary>
    public float HitSeconds = 0.18f;

    protected override void Update()
    {
        bool zoomed = Controls != null && Controls.zoomHold;
        Normal?.SetActive(!zoomed);
        Zoomed?.SetActive(zoomed);
        if (HitMarker == null || Weapons == null) return;
        float last = Weapons.LastHitTime;
        HitMarker.SetActive(last >= 0f && Time.TimeSinceStart - last < HitSeconds);
    }
}
