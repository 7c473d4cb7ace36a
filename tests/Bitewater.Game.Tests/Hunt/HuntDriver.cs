using Bitewater.Game.Modes.Hunt.Scenes;
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>
/// Plays the real "GamePlay" scene the way a desktop player does: the mouse drags the look pad to aim (finger 0)
/// and the fire button is held while the crosshair sits on an alligator.
/// </summary>
internal sealed class HuntDriver
{
    // Where the mouse lands on the look pad: right of centre, clear of every button.
    private static readonly Vector2 PadPoint = new(880f, 300f);
    private const float DegreesPerUnit = 0.1f * 1.4f; // the look pad's 0.1 per canvas unit times the body's look sensitivity

    private Vector2 mouse;
    private bool mouseDown;
    private bool firing;

    public HuntDriver(int level, bool tutorialSeen = true, int seed = 3) : this(Seeded(level, tutorialSeen), seed)
    {
    }

    /// <summary>The hunt as the store already set up for it (a settings file on disk, say) has it.</summary>
    public HuntDriver(SettingsStore store, int seed = 3)
    {
        Host = new HeadlessHost(GameCatalogue.Create(), store, seed);
        // It plays on the touch controls (the look pad, the fire button), so they are shown as on a touch screen.
        Host.Runtime.Ui.TouchControls.Mode = TouchControlsMode.Always;
        Host.Load(SceneNames.GamePlay);
    }

    private static SettingsStore Seeded(int level, bool tutorialSeen)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, HuntMode.Name);
        store.SetInt(SavedKeys.LevelFps, level);
        store.SetInt(SavedKeys.UnlockFps, level);
        store.SetString(SavedKeys.SelectedGun, "M1911");
        if (tutorialSeen) store.SetInt(SavedKeys.TutorialHunt, 1);
        return store;
    }

    public HeadlessHost Host { get; }
    public SettingsStore Store => Host.Store;
    public SceneObject Clones => Host.Find("All_Sharks_Clones");
    public SceneObject HealthBar => Host.Find("PlayerHealthBar");
    public LevelManager Counter => Host.Find<LevelManager>("LevelManager");
    public FirstPersonPlayer Body => Host.Find<FirstPersonPlayer>(FirstPersonRig.BodyName);
    public WeaponSet Weapons => Host.Find<WeaponSet>(FirstPersonRig.WeaponsName);
    public FirstPersonCamera Eye => Host.Find<FirstPersonCamera>(FirstPersonRig.CameraName);
    public string Clock => Host.Find<TextLabel>("Timeee").Text;
    public bool InPlay => Host.SceneName == SceneNames.GamePlay;

    /// <summary>The level has ended: another scene (the result screen) has loaded.</summary>
    public bool Finished => !InPlay;

    /// <summary>The objective's OK: play begins.</summary>
    public void Begin() => Host.Click("OK");

    /// <summary>The nearest live alligator, or null.</summary>
    public SceneObject? NearestAlligator()
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        Vector3 at = Body.SceneObject.Position;
        foreach (SceneObject gator in Clones.Children)
        {
            if (gator.Tag != Tags.Flesh || !gator.ActiveInHierarchy) continue;
            float d = Vector3.Distance(gator.Position, at);
            if (d < bestDistance) { bestDistance = d; best = gator; }
        }
        return best;
    }

    /// <summary>One frame of play: turns the view toward the target and holds fire while the aim is on it.</summary>
    public void AimAndShoot(SceneObject? target, float range)
    {
        if (target == null || Vector3.Distance(target.Position, Body.SceneObject.Position) > range)
        {
            Fire(false);
            Host.Step();
            return;
        }
        Vector3 eye = Eye.SceneObject.Position;
        Vector3 aimPoint = target.Position + new Vector3(0f, 0.4f, 0f);
        Vector3 to = aimPoint - eye;
        float wantYaw = MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg;
        float wantPitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Euler.Rad2Deg;
        float yawError = DeltaAngle(Body.Yaw, wantYaw);
        float pitchError = wantPitch - (Eye.Pitch - Eye.Recoil);
        Fire(MathF.Abs(yawError) < 0.6f && MathF.Abs(pitchError) < 0.6f);
        Drag(new Vector2(yawError, Math.Clamp(wantPitch, -60f, 60f) - Eye.Pitch) / DegreesPerUnit);
        Host.Step();
    }

    public void Fire(bool hold)
    {
        if (hold == firing) return;
        // The fire button goes with the HUD when the level ends: a finger on it then lets go of nothing.
        if (!Host.CanClick("FireButton"))
        {
            firing = false;
            return;
        }
        firing = hold;
        if (hold) Host.Hold("FireButton");
        else Host.Release("FireButton");
    }

    public void LetGo()
    {
        Fire(false);
        if (!mouseDown) return;
        Host.Touch(0, false, mouse);
        mouseDown = false;
    }

    // The mouse stays down on the look pad; each frame's move is that frame's turn.
    private void Drag(Vector2 units)
    {
        if (!mouseDown)
        {
            mouse = PadPoint;
            Host.Touch(0, true, mouse);
            mouseDown = true;
            return;
        }
        units = Vector2.Clamp(units, new Vector2(-300f), new Vector2(300f));
        if (units.LengthSquared() < 1e-6f) return;
        mouse += units;
        Host.Input.FingerMove(0, mouse);
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
