using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow.Screens;

/// <summary>Swims its object round a centre on the water, facing the way it goes: a circling shark, a drifting boat.</summary>
public sealed class Circler : Script
{
    public Vector3 Center;
    public float Radius = 8f;
    public float DegreesPerSecond = 25f;
    /// <summary>Up and down, in metres, as a boat rides the swell.</summary>
    public float Bob;
    private float angle;

    protected override void Update()
    {
        angle += DegreesPerSecond * Time.DeltaTime * Euler.Deg2Rad;
        float bob = Bob * MathF.Sin(angle * 5f);
        SceneObject.LocalPosition = Center + new Vector3(MathF.Cos(angle) * Radius, bob, MathF.Sin(angle) * Radius);
        // The tangent of the circle, the way it is heading.
        SceneObject.LocalRotation = Euler.LookRotation(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * MathF.Sign(DegreesPerSecond), Vector3.UnitY);
    }
}
