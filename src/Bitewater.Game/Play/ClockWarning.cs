using Bitewater.Engine;

namespace Bitewater.Game.Play;

/// <summary>
/// The clock's last ten seconds: each second it ticks, turns red and swells for a moment, so a player who is busy
/// with the level still hears and sees the time running out.
/// </summary>
public sealed class ClockWarning : Script
{
    public const int WarnFromSeconds = 10;
    private const float PulseSeconds = 0.45f;
    private const float Swell = 0.35f;

    public AudioClip? TickSound;
    public Color32 WarnColor = new(255, 90, 80, 255);

    private TextLabel? label;
    private Timer? timer;
    private float baseSize;
    private Color32 baseColor;
    private int lastSecond = -1;
    private float pulse;

    /// <summary>True while the clock is in its last seconds.</summary>
    public bool Warning { get; private set; }

    protected override void Start()
    {
        label = GetComponent<TextLabel>();
        timer = GetComponent<Timer>();
        if (label == null) return;
        baseSize = label.FontSize;
        baseColor = label.Color;
    }

    protected override void Update()
    {
        if (label == null || timer == null || !timer.Enabled) return;
        int left = timer.SecondsShown;
        bool warning = left >= 0 && left <= WarnFromSeconds;
        if (warning && left != lastSecond && left > 0)
        {
            pulse = PulseSeconds;
            GetComponent<AudioSource>()?.PlayOneShot(TickSound);
        }
        lastSecond = left;
        Warning = warning;
        pulse = MathF.Max(0f, pulse - Time.DeltaTime);
        float k = pulse / PulseSeconds;
        label.FontSize = baseSize * (1f + Swell * k);
        label.Color = warning ? WarnColor : baseColor;
    }
}
