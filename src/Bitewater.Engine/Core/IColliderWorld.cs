namespace Bitewater.Engine.Core;

/// <summary>What keeps a scene's live colliders (the physics world): told when one turns live or stops being live.</summary>
internal interface IColliderWorld
{
    void Register(Collider collider);
    void Unregister(Collider collider);
}
