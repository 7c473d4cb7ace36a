using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>A trigger volume at the arena's edge: alligators that wander into it are removed at once.</summary>
public sealed class BoundaryCollider : Script
{
    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.SceneObject;
        if (obj.Tag == Tags.Flesh || obj.Tag == Tags.CrocoDeath) Destroy(obj);
    }
}
