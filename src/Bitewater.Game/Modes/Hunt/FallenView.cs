using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>The death view's camera: when shown it lies where the hunter fell, on its side, looking the way the hunter looked.</summary>
public sealed class FallenView : Script
{
    public SceneObject? Hunter;
    public float EyeHeight = 0.28f;
    public float Roll = 62f;

    protected override void OnEnable()
    {
        if (Hunter == null) return;
        SceneObject.Position = Hunter.Position + new Vector3(0f, EyeHeight, 0f);
        SceneObject.EulerAngles = new Vector3(-8f, Hunter.EulerAngles.Y, Roll);
    }
}
