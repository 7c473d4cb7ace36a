namespace Bitewater.Engine;

/// <summary>
/// The full-screen layers drawn over the view: fades to and from black, pain flashes, and the view shake that
/// stands in for vibration on the desktop. They run in game time.
/// </summary>
public sealed class ScreenEffects
{
    private readonly GameTime time;
    private readonly List<FadeRequest> fades = new();
    private readonly List<Flash> flashes = new();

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

    /// <summary>Adds the fade layer (clear) if it is not there yet.</summary>
    public void AddFadeLayer() => HasFadeLayer = true;

    /// <summary>Queues a fade; fades asked for together run one after the other.</summary>
    public void FadeOut(float seconds) => fades.Add(new FadeRequest { ToBlack = true, Duration = seconds });
    public void FadeIn(float seconds) => fades.Add(new FadeRequest { ToBlack = false, Duration = seconds });

    /// <summary>Flashes a tinted texture over the whole view, fading over <paramref name="seconds"/>.
    /// An alpha above 1 holds full strength for the first part of the fade (2 holds it for the first half).</summary>
    public void StartFlash(Color32 color, float alpha, string? texture, float seconds) =>
        flashes.Add(new Flash { Color = color, AlphaScale = alpha, Texture = texture, Duration = seconds, StartedAt = time.Time });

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
        return Math.Clamp(f.AlphaScale * (1f - t), 0f, 1f);
    }

    internal void Tick()
    {
        while (fades.Count > 0)
        {
            FadeRequest current = fades[0];
            if (double.IsNaN(current.StartedAt))
            {
                current.StartedAt = time.Time;
                // A fade in starts from full black.
                if (!current.ToBlack) FadeAlpha = 1f;
            }
            float progress = current.Duration <= 0f ? 1f : (float)((time.Time - current.StartedAt) / current.Duration);
            progress = Math.Clamp(progress, 0f, 1f);
            FadeAlpha = current.ToBlack ? progress : 1f - progress;
            if (progress < 1f) break;
            fades.RemoveAt(0);
        }
        for (int i = flashes.Count - 1; i >= 0; i--)
            if (time.Time - flashes[i].StartedAt >= flashes[i].Duration) flashes.RemoveAt(i);
        double left = shakeUntil - time.UnscaledTime;
        Shake = left > 0 ? (float)Math.Min(1.0, left / 0.25) : 0f;
    }

    internal void Clear()
    {
        fades.Clear();
        flashes.Clear();
        FadeAlpha = 0f;
        HasFadeLayer = false;
        Shake = 0f;
    }
}
