namespace Bitewater.Engine.Core;

/// <summary>
/// A system the runtime runs at fixed points of its frame (the UI, sound, screen effects, physics, animations).
/// Systems are registered in order by whoever composes the runtime; at each point they run in that order.
/// The runtime itself keeps only what every frame needs: time, input, scenes and their objects, scripts' hooks,
/// sequences, delayed calls, messages, dice, settings and the log.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>Every frame right after input is read, before physics; the scene is null until one is loaded.</summary>
    void AfterInput(Scene? scene) { }

    /// <summary>Each physics step, after the scripts' physics-step hooks.</summary>
    void PhysicsStep(Scene scene, float deltaTime) { }

    /// <summary>After the timed sequences and delayed calls, before the late hooks.</summary>
    void BeforeLateUpdate(Scene scene) { }

    /// <summary>Between two scenes: the old one (null at the first load) is torn down, the new one not yet made.</summary>
    void SceneChanging(Scene? old) { }

    /// <summary>A new scene, before its build: what the system keeps per scene joins it here.</summary>
    void SceneCreated(Scene scene) { }
}
