/*
 * Carries the objects and components made by DiverRig.Build to its caller; the fields start as
 * null, so a new one must also be set in Build's initializer.
 */
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>The diver as the set wires it.</summary>
public sealed class DiverRigParts
{
    public SceneObject Player = null!;
    public SceneObject Diver = null!;
    public SceneObject LookAt = null!;
    public SceneObject Bubbles = null!;
    public ThirdPersonSwimmerController Controller = null!;
    public CameraManager Cameras = null!;
    public DiverCamera Follow = null!;
    public DiverLook Look = null!;
    /// <summary>
    /// Belongs to the follow camera, MaskUnder to the mask's.
    /// </summary>
    public CameraUnderwater Under = null!;
    public CameraUnderwater MaskUnder = null!;
}
