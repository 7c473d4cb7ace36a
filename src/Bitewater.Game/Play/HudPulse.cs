using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Play;

/// <summary>
/// Gives one kind of event its own sound and flash: it watches a figure of the level (kills, hits, health) and, each
/// time the figure moves the watched way, flashes a panel in a colour and plays a clip. Kills, hits and damage each
/// get one, so a player tells them apart without looking.
/// </summary>
public sealed class HudPulse : Script
{
    private const float FlashSeconds = 0.35f;

    /// <summary>The figure watched, read every frame.</summary>
    public Func<float>? Value;
    /// <summary>True to answer a rise (kills, hits), false a fall (health).</summary>
    public bool OnRise = true;
    public Image? Panel;
    public Color32 FlashColor;
    public AudioClip? Sound;

    private float last = float.NaN;
    private float flash;
    private Color32 rest;

    /// <summary>How many times it has answered, for tests.</summary>
    public int Pulses { get; private set; }

    protected override void Start()
    {
        if (Panel != null) rest = Panel.Color;
    }

    protected override void Update()
    {
        if (Value == null) return;
        float now = Value();
        if (!float.IsNaN(last) && (OnRise ? now > last + 1e-4f : now < last - 1e-4f))
        {
            Pulses++;
            flash = FlashSeconds;
            GetComponent<AudioSource>()?.PlayOneShot(Sound);
        }
        last = now;
        if (Panel == null) return;
        flash = MathF.Max(0f, flash - Time.UnscaledDeltaTime);
        Panel.Color = flash > 0f ? Blend(rest, FlashColor, flash / FlashSeconds) : rest;
    }

    private static Color32 Blend(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>A kill (or a ring) that counts: a bright chime and a gold flash of the counter's panel.</summary>
    public static HudPulse Kills(SceneObject parent, Func<float> count, SceneObject? panel) =>
        Add(parent, "KillPulse", count, onRise: true, panel?.GetComponent<Image>(), new Color32(255, 210, 90, 255), GameContent.Sound("KillChime"));

    /// <summary>A shot that hit: a short high tick (the crosshair's marker is its flash).</summary>
    public static HudPulse Hits(SceneObject parent, Func<float> hits) =>
        Add(parent, "HitPulse", hits, onRise: true, null, default, GameContent.Sound("HitTick"));

    /// <summary>Health lost: a dull knock and a red flash of the health panel, beside the screen's own pain flash.</summary>
    public static HudPulse Damage(SceneObject parent, SceneObject healthBar, SceneObject? panel) =>
        Add(parent, "DamagePulse", () => healthBar.LocalScale.X, onRise: false, panel?.GetComponent<Image>(), new Color32(215, 45, 45, 255), GameContent.Sound("Hurt"));

    /// <summary>Adds a pulse on its own object (with a sound source of its own) under <paramref name="parent"/>.</summary>
    public static HudPulse Add(SceneObject parent, string name, Func<float> value, bool onRise, Image? panel, Color32 flash, AudioClip? sound)
    {
        SceneObject obj = parent.AddChild(name);
        obj.AddComponent(new AudioSource());
        return obj.AddComponent(new HudPulse { Value = value, OnRise = onRise, Panel = panel, FlashColor = flash, Sound = sound });
    }
}
