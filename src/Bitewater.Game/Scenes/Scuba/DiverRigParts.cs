/*
 * Holds references to the diver's objects and scripts; the null! initialisers only quiet the
 * compiler, so each field is null until it is assigned.
 */
using Bitewater.Engine;
using Bitewater.Game.Scuba;

namespace Bitewater.Game.Scenes.Scuba;

/// <summary>The diver as the set wires it.</summary>
public sealed class DiverRigParts
{
    public SceneObject Player = null!;
    public SceneObject Diver = null!;
    public SceneObject LookAt = null!;
    public SceneObject Bubbles = null!;
    public ThirdPersonSwimmerController Controller = null!;
    public CameraManager Cameras = null!;
    public CameraUnderwater Under = null!;
    public CameraUnderwater MaskUnder = null!;
}
