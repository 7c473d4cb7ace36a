using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>The hunter's player set as <see cref="FirstPersonRig.Build"/> lays it out.</summary>
/// <param name="Body">"FPS_Player": tag "Player", character controller, <see cref="FirstPersonPlayer"/>, <see cref="InputControl"/>.</param>
/// <param name="Camera">"FPS_cam": the main camera, <see cref="FirstPersonCamera"/> and a sound source.</param>
/// <param name="Weapons">"FPS_Weapons": the guns under the camera, with the <see cref="WeaponSet"/>.</param>
public sealed record FirstPersonRigParts(
    SceneObject Body,
    SceneObject Camera,
    SceneObject Weapons,
    WeaponSet WeaponSet,
    InputControl InputControl,
    FirstPersonPlayer Player,
    FirstPersonCamera View);
