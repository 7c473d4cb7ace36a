using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow.Screens;

/// <summary>Turns its object about the vertical axis, as a gun on its stand.</summary>
public sealed class Turntable : Script
{
    public float DegreesPerSecond = 40f;

    protected override void Update() => SceneObject.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
