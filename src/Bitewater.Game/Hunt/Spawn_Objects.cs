using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Hunt;

/// <summary>
/// Brings alligators in: every <c>rate_</c> seconds, from <c>time_</c> seconds after the start, a copy of a random
/// template at a random spawn point, put under the clones' parent. It has no cap and never stops by itself.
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

    // With no level row both are 0, and the schedule is one call at once.
    protected override void Start() => InvokeRepeating(nameof(Spawn_Sharks), time_, rate_);

    public void Spawn_Sharks()
    {
        // An empty list of points or templates makes every spawn come to nothing.
        if (Object_Transforms.Length == 0 || Spawner_Objs.Length == 0) return;
        SceneObject point = Object_Transforms[Runtime.Random.Range(0, Object_Transforms.Length)];
        SceneObject template = Spawner_Objs[Runtime.Random.Range(0, Spawner_Objs.Length)];
        SceneObject copy = Instantiate(template, point.Position, point.Rotation);
        copy.SetActive(true);
        copy.SetParent(Clones_Parent, keepWorldTransform: true);
    }
}
