using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// One alligator: crawls straight at the hunter at a fixed height, loses 0.3 of its health bar per hit,
/// dies on the hit that takes the bar below 0.1, rolls over and goes a second later, reporting the kill as it goes.
/// </summary>
public sealed class Object_Movement_Basic : Script
{
    public SceneObject? Player;
    public float MoveSpeed;
    public float temp__y_Pos;
    public SceneObject? HealthBar;
    public SceneObject? LevelManager;
    private bool IsDie;
    public SceneObject? life1;
    public SceneObject? life2;

    /// <summary>Crawl speed on "Level" 1 to 5.</summary>
    private static readonly float[] Speeds = { 2.0f, 2.6f, 3.0f, 3.5f, 3.5f };

    public const string DeathClip = "Death";

    /// <summary>True once the alligator has died.</summary>
    public bool IsDead => IsDie;

    protected override void Awake()
    {
        IsDie = false;
        int level = Settings.GetInt(SavedKeys.Level);
        if (level >= 1 && level <= Speeds.Length) MoveSpeed = Speeds[level - 1];
    }

    protected override void Start()
    {
        SceneObject? hunter = Scene.FindWithTag(Tags.Player);
        if (hunter != null) Player = hunter;
    }

    protected override void Update()
    {
        // With no one to head for there is nothing to turn to, and it stays where it is.
        if (Player == null) return;
        SceneObject self = SceneObject;
        self.LookAt(Player.Position);
        if (IsDie) return;
        Vector3 moved = self.Position + self.Forward * (MoveSpeed * Time.DeltaTime);
        self.Position = new Vector3(moved.X, temp__y_Pos, moved.Z);
        self.LocalEulerAngles = new Vector3(0f, self.LocalEulerAngles.Y, 0f);
    }

    /// <summary>One weapon hit. A bar at or below 0.1 takes no more.</summary>
    public void DecreaseHealth()
    {
        Vector3 bar = HealthBar!.LocalScale;
        if (!(bar.X > 0.1f)) return;
        bar.X -= 0.3f;
        HealthBar.LocalScale = bar;
        if (HealthBar.LocalScale.X < 0.1f) Die();
    }

    private void Die()
    {
        IsDie = true;
        SceneObject.Tag = Tags.CrocoDeath;
        // Either marker may be left empty; the one that is set still hides.
        life1?.SetActive(false);
        life2?.SetActive(false);
        GetComponent<Animation>()!.Play(DeathClip);
        SceneObject.Root.GetComponent<AudioSource>()?.Play();
        Destroy(SceneObject, 1f);
    }

    protected override void OnDisable()
    {
        // Removal, or a hidden ancestor: a dead alligator is counted as it goes, a live one never.
        if (LevelManager != null && HealthBar!.LocalScale.X < 0.1f) LevelManager.SendMessage(PlayMessages.Killed_Status);
    }
}
