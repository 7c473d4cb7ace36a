using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// Brings alligators in: every <c>rate_</c> seconds, from <c>time_</c> seconds after the start, a copy of a random
/// template at a random spawn point, put under the clones' parent. It has no cap and never stops by itself. The copies
/// are pooled: one that has died and gone comes back as the next new one, so a long level allocates nothing for them.
/// </summary>
public sealed class Spawn_Objects : Script
{
    public SceneObject[] Object_Transforms = Array.Empty<SceneObject>();
    public SceneObject[] Spawner_Objs = Array.Empty<SceneObject>();
    public SceneObject? Clones_Parent;
    private float time_;
    private float rate_;

    /// <summary>Seconds between spawns on levels 1 to 10.</summary>
    private static readonly float[] Rates = { 4.0f, 3.0f, 3.0f, 3.0f, 3.0f, 2.7f, 2.7f, 2.7f, 2.7f, 2.7f };

    protected override void Awake()
    {
        int level = Settings.GetInt(SavedKeys.LevelFps);
        if (level < 1 || level > Rates.Length) return;
        time_ = 1.0f;
        rate_ = Rates[level - 1];
    }

    /// <summary>Copies of each template made as the level loads: more alligators than this alive or dying at once
    /// is rare, so spawns cost nothing after the start.</summary>
    private const int PrewarmedCopies = 6;

    // With no level row both are 0, and the schedule is one call at once.
    protected override void Start()
    {
        // A template listed more than once (to be drawn more often) is warmed once.
        for (int i = 0; i < Spawner_Objs.Length; i++)
            if (Array.IndexOf(Spawner_Objs, Spawner_Objs[i]) == i) Runtime.PrewarmCopies(Spawner_Objs[i], PrewarmedCopies);
        InvokeRepeating(nameof(Spawn_Sharks), time_, rate_);
    }

    public void Spawn_Sharks()
    {
        // An empty list of points or templates makes every spawn come to nothing.
        if (Object_Transforms.Length == 0 || Spawner_Objs.Length == 0) return;
        SceneObject point = Object_Transforms[Runtime.Random.Range(0, Object_Transforms.Length)];
        SceneObject template = Spawner_Objs[Runtime.Random.Range(0, Spawner_Objs.Length)];
        SceneObject copy = Instantiate(template, point.Position, point.Rotation, pooled: true);
        copy.SetActive(true);
        copy.SetParent(Clones_Parent, keepWorldTransform: true);
    }
}
