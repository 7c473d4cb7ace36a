using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow.Screens;

/// <summary>Sways the camera it sits on a little about where the scene placed it, still looking at one point: the menus' backdrop breathes.</summary>
public sealed class CameraSway : Script
{
    public Vector3 LookAt;
    public float Amplitude = 1.5f;
    private Vector3 home;
    private float clock;

    protected override void Start() => home = SceneObject.LocalPosition;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        SceneObject.LocalPosition = home + new Vector3(MathF.Sin(clock * 0.13f) * Amplitude, MathF.Sin(clock * 0.21f) * Amplitude * 0.2f, 0f);
        SceneObject.LookAt(LookAt);
    }
}
