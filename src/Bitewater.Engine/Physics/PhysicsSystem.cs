using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>Gives each scene its physics world and steps it after the scripts' physics-step hooks.</summary>
public sealed class PhysicsSystem : IRuntimeSystem
{
    void IRuntimeSystem.SceneCreated(Scene scene)
    {
        var world = new PhysicsWorld(scene);
        scene.SetPart(world);
        scene.Colliders = world;
    }

    void IRuntimeSystem.PhysicsStep(Scene scene, float deltaTime) => scene.Physics.Step(deltaTime);

    void IRuntimeSystem.SceneChanging(Scene? old) => old?.FindPart<PhysicsWorld>()?.Clear();
}
