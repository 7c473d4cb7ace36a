using Bitewater.Engine.Core;
using Bitewater.Engine.Rendering;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The full-screen layers drawn over the view: fades to and from black, pain flashes, and the view shake that
/// stands in for vibration on the desktop. They run in game time.
/// </summary>
public sealed class ScreenEffects : IRuntimeSystem
{
    private readonly GameTime time;
    private readonly List<FadeRequest> fades = new();
    private readonly List<Flash> flashes = new(4);
    // Flashes that have faded, kept for the next: a bite allocates nothing for its flash.
    private readonly Stack<Flash> spareFlashes = new(4);

    internal ScreenEffects(GameTime time) => this.time = time;

    private sealed class FadeRequest
    {
        public bool ToBlack;
        public float Duration;
        public double StartedAt = double.NaN;
    }

    private sealed class Flash
    {
        public Color32 Color;
        public float AlphaScale;
        public string? Texture;
        public float Duration;
        public double StartedAt;
    }

    /// <summary>Black over the view, 0 (clear) to 1 (black).</summary>
    public float FadeAlpha { get; private set; }

    /// <summary>How much the view shakes now, in 0..1.</summary>
    public float Shake { get; private set; }
    private double shakeUntil;

    public bool HasFadeLayer { get; private set; }

    /// <summary>How strong pain flashes are drawn, 0..1 (the reduced-flashes setting lowers it).</summary>
    public float FlashScale { get; set; } = 1f;

    /// <summary>How far the view shakes, 0..1 (the reduced-shake setting lowers it).</summary>
    public float ShakeScale { get; set; } = 1f;

    /// <summary>Whether the window draws the frame-rate counter.</summary>
    public bool ShowFrameRate { get; set; }

    /// <summary>A small banner at the top of the screen over every scene ("DEMO" while the attract mode plays), or null.</summary>
    public string? Banner { get; set; }

    /// <summary>A short line at the foot of the screen (a link that could not be opened, say), or null.</summary>
    public string? Notice { get; private set; }
    private double noticeUntil;

    /// <summary>Shows a short line at the foot of the screen for a few seconds, over any scene.</summary>
    public void ShowNotice(string text, float seconds = 4f)
    {
        Notice = text;
        noticeUntil = time.UnscaledTime + seconds;
    }

    /// <summary>Adds the fade layer (clear) if it is not there yet.</summary>
    public void AddFadeLayer() => HasFadeLayer = true;

    /// <summary>Queues a fade to black; fades asked for together run one after the other.</summary>
    public void FadeOut(float seconds) => Queue(toBlack: true, seconds);

    /// <summary>Queues a fade from full black to clear.</summary>
    public void FadeIn(float seconds) => Queue(toBlack: false, seconds);

    /// <summary>Fades still to run, the one running included.</summary>
    public int PendingFades => fades.Count;

    private void Queue(bool toBlack, float seconds)
    {
        fades.Add(new FadeRequest { ToBlack = toBlack, Duration = MathF.Max(0f, seconds) });
        // A fade starts the moment it is asked for (a fade in is black in this very frame), unless others run first.
        UpdateFades();
    }

    /// <summary>Flashes a tinted texture over the whole view, fading over <paramref name="seconds"/>.
    /// An alpha above 1 holds full strength for the first part of the fade (2 holds it for the first half).</summary>
    public void StartFlash(Color32 color, float alpha, string? texture, float seconds)
    {
        Flash flash = spareFlashes.Count > 0 ? spareFlashes.Pop() : new Flash();
        flash.Color = color;
        flash.AlphaScale = alpha;
        flash.Texture = texture;
        flash.Duration = seconds;
        flash.StartedAt = time.Time;
        flashes.Add(flash);
    }

    public void StartShake(float seconds) => shakeUntil = Math.Max(shakeUntil, time.UnscaledTime + seconds);

    public int FlashCount => flashes.Count;

    /// <summary>The flashes to draw this frame: colour, strength 0..1, texture.</summary>
    public void ForEachFlash(Action<Color32, float, string?> draw)
    {
        foreach (Flash f in flashes) draw(f.Color, FlashStrength(f), f.Texture);
    }

    private float FlashStrength(Flash f)
    {
        float t = f.Duration <= 0f ? 1f : (float)((time.Time - f.StartedAt) / f.Duration);
        return Math.Clamp(f.AlphaScale * (1f - t), 0f, 1f) * FlashScale;
    }

    internal void Tick()
    {
        UpdateFades();
        for (int i = flashes.Count - 1; i >= 0; i--)
            if (time.Time - flashes[i].StartedAt + TimeTolerance >= flashes[i].Duration)
            {
                spareFlashes.Push(flashes[i]);
                flashes.RemoveAt(i);
            }
        double left = shakeUntil - time.UnscaledTime;
        Shake = left > 0 ? (float)Math.Min(1.0, left / 0.25) * ShakeScale : 0f;
        if (Notice != null && time.UnscaledTime >= noticeUntil) Notice = null;
    }

    // Frame times summed in doubles land a hair off whole seconds; a wait that is due within this counts as over.
    private const double TimeTolerance = 1e-7;

    private void UpdateFades()
    {
        while (fades.Count > 0)
        {
            FadeRequest current = fades[0];
            if (double.IsNaN(current.StartedAt)) current.StartedAt = time.Time;
            double elapsed = time.Time - current.StartedAt;
            bool done = elapsed + TimeTolerance >= current.Duration;
            float progress = done ? 1f : Math.Clamp((float)(elapsed / current.Duration), 0f, 1f);
            FadeAlpha = current.ToBlack ? progress : 1f - progress;
            if (!done) break;
            fades.RemoveAt(0);
            // The next fade takes over where this one ended, not a frame late.
            if (fades.Count > 0) fades[0].StartedAt = current.StartedAt + current.Duration;
        }
    }

    void IRuntimeSystem.AfterInput(Scene? scene) => Tick();

    void IRuntimeSystem.SceneChanging(Scene? old) => Clear();

    internal void Clear()
    {
        fades.Clear();
        foreach (Flash f in flashes) spareFlashes.Push(f);
        flashes.Clear();
        FadeAlpha = 0f;
        HasFadeLayer = false;
        Shake = 0f;
    }
}
