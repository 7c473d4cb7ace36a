using Bitewater.Engine;

namespace Bitewater.Game.Hunt;

/// <summary>A trigger volume at the arena's edge: alligators that wander into it are removed at once.</summary>
public sealed class BoundaryCollider : Script
{
    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.SceneObject;
        if (obj.Tag == HuntTags.Flesh || obj.Tag == HuntTags.CrocoDeath) Destroy(obj);
    }
}
