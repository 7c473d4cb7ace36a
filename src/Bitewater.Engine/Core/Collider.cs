using System.Numerics;

namespace Bitewater.Engine.Core;

/// <summary>A shape that takes part in contacts, triggers and ray casts while live. Scripts hear of contacts through it;
/// the shapes and the world that finds the contacts are the physics system's.</summary>
public abstract class Collider : Component
{
    private int matrixVersion = -1;
    private Matrix4x4 matrix;

    /// <summary>A trigger reports enter and leave, and never blocks.</summary>
    public bool IsTrigger;

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center;

    /// <summary>Order of registration with the physics world; 0 while not registered. A re-registered collider gets a new number,
    /// so contacts it had before are not mistaken for ones it still has.</summary>
    internal long Registration;

    /// <summary>The object's world matrix, recomputed only when its transform (or an ancestor's) changed.</summary>
    internal Matrix4x4 WorldMatrix
    {
        get
        {
            int version = SceneObject.TransformVersion;
            if (version != matrixVersion)
            {
                matrix = SceneObject.LocalToWorld;
                matrixVersion = version;
            }
            return matrix;
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        IColliderWorld? world = SceneObject.Scene?.Colliders;
        if (world == null) return;
        if (live) world.Register(this);
        else world.Unregister(this);
    }

    internal override void ResetForCopy()
    {
        matrixVersion = -1;
        Registration = 0;
    }
}
