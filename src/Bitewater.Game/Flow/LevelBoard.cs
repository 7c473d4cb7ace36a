using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// What a level selection shows beside its buttons: the best time under each won level, a ring round the level
/// Play will start, and, on a press of a locked level, why it is locked ("Win level 4 to unlock"), with a short
/// shake of the level and a buzz.
/// </summary>
public sealed class LevelBoard : Script
{
    public const float ShakeSeconds = 0.35f;
    public const float MessageSeconds = 2.5f;
    private const float ShakeDistance = 9f;

    public ModeInfo Mode = null!;
    /// <summary>The level buttons (with their lock overlays), level 1 first: they shake.</summary>
    public UiRect[] Faces = [];
    /// <summary>The numbered faces beneath the buttons, shaken with them.</summary>
    public UiRect[] Backs = [];
    /// <summary>The best-time label under each level.</summary>
    public TextLabel[] Times = [];
    /// <summary>The ring that marks the level Play starts.</summary>
    public UiRect? Chosen;
    public TextLabel? Message;
    public AudioClip? DeniedSound;

    private Vector2[] rest = [];
    private int shaking = -1;
    private float shakeLeft;
    private float messageLeft;

    /// <summary>The level Play starts: the one stored last, or level 1 before any was chosen.</summary>
    public static int PlayLevel(SettingsStore store, ModeInfo mode) => Math.Max(store.GetInt(mode.LevelKey), 1);

    /// <summary>Why a level is locked, as the screen says it: the levels still to win, from the highest open one.</summary>
    public static string LockedText(int level, int unlocked)
    {
        string last = (level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (level - 1 <= unlocked) return "Win level " + last + " to unlock";
        return "Win levels " + unlocked.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to " + last + " to unlock";
    }

    protected override void Start()
    {
        rest = new Vector2[Faces.Length];
        for (int i = 0; i < Faces.Length; i++) rest[i] = Faces[i].Position;
        for (int i = 0; i < Times.Length; i++)
        {
            int best = BestTimes.Of(Settings, Mode.Name, i + 1);
            Times[i].Text = best > 0 ? BestTimes.Format(best) : "";
        }
        int play = PlayLevel(Settings, Mode);
        if (Chosen != null && play <= Faces.Length) Chosen.Position = rest[play - 1];
        if (Message != null) Message.SceneObject.SetActive(false);
    }

    /// <summary>A level button was pressed; a locked one says why.</summary>
    public void Pressed(int level)
    {
        int unlocked = Math.Max(Settings.GetInt(Mode.UnlockKey), 1);
        if (level <= unlocked || level < 1 || level > Faces.Length) return;
        if (Message != null)
        {
            Message.Text = LockedText(level, unlocked);
            Message.SceneObject.SetActive(true);
        }
        messageLeft = MessageSeconds;
        if (shaking >= 0) Place(shaking, 0f);
        shaking = level - 1;
        shakeLeft = ShakeSeconds;
        SoundSources.MainCamera(Scene).PlayOneShot(DeniedSound);
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (messageLeft > 0f)
        {
            messageLeft -= dt;
            if (messageLeft <= 0f && Message != null) Message.SceneObject.SetActive(false);
        }
        if (shaking < 0) return;
        shakeLeft -= dt;
        if (shakeLeft <= 0f)
        {
            Place(shaking, 0f);
            shaking = -1;
            return;
        }
        float phase = (ShakeSeconds - shakeLeft) * 50f;
        Place(shaking, MathF.Sin(phase) * ShakeDistance * shakeLeft / ShakeSeconds);
    }

    private void Place(int level, float offset)
    {
        Vector2 at = rest[level] + new Vector2(offset, 0f);
        Faces[level].Position = at;
        if (level < Backs.Length) Backs[level].Position = at;
    }
}
