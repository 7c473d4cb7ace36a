using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>A cloud of blood that swells and drifts up each time it is shown (a catch in the shark's jaws).</summary>
public sealed class BloodPuff : Script
{
    private Vector3 restPosition;
    private float age;

    public float GrowSeconds = 2.5f;
    public float FinalScale = 1.1f;
    public float StartScale = 0.15f;

    protected override void Awake() => restPosition = SceneObject.LocalPosition;

    protected override void OnEnable()
    {
        age = 0f;
        SceneObject.LocalScale = new Vector3(StartScale);
        SceneObject.LocalPosition = restPosition;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        float t = MathF.Min(1f, age / GrowSeconds);
        float eased = 1f - (1f - t) * (1f - t);
        SceneObject.LocalScale = new Vector3(float.Lerp(StartScale, FinalScale, eased));
        SceneObject.LocalPosition = restPosition + new Vector3(0f, 0.3f * eased, -0.4f * eased);
    }
}
