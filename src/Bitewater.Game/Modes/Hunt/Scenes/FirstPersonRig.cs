using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Kits.FirstPerson;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// Lays out the hunter's player set: the body "FPS_Player", its eye "FPS_cam", and under the eye the guns
/// "FPS_Weapons" with the M1911 in slot 2, the shotgun in slot 3 and the sniper rifle in slot 7.
/// </summary>
public static class FirstPersonRig
{
    public const string BodyName = "FPS_Player";
    public const string CameraName = "FPS_cam";
    public const string WeaponsName = "FPS_Weapons";
    public const int PistolSlot = 2;
    public const int ShotgunSlot = 3;
    public const int SniperSlot = 7;

    /// <summary>How much the guns in hand are shrunk about the eye.</summary>
    public const float HoldScale = 0.5f;

    /// <summary>Degrees the guns turn in toward the middle of the view.</summary>
    public const float HoldTurnIn = 2f;

    /// <param name="position">Where the hunter's feet stand.</param>
    /// <param name="yawDegrees">Which way the hunter faces, clockwise from +z seen from above.</param>
    /// <param name="arenaRadius">How far from <paramref name="arenaCenter"/> the hunter may walk; 0 for no edge.</param>
    /// <param name="parent">The player set's parent (the object the level controller turns on), or the scene root.</param>
    /// <param name="clipByName">The game's clips by name ("PistolShot", "ShotgunShot", "SniperShot"), to share
    /// clips made once; without it the shots are made here.</param>
    public static FirstPersonRigParts Build(Scene scene, Vector3 position, float yawDegrees = 0f,
        Vector3 arenaCenter = default, float arenaRadius = 0f, SceneObject? parent = null,
        Func<string, AudioClip>? clipByName = null)
    {
        clipByName ??= MakeShot;
        SceneObject body = scene.CreateObject(BodyName, parent);
        body.Tag = "Player";
        body.Position = position;
        body.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        var controller = body.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        // The input record first: the body, eye and guns read this frame's values.
        var input = body.AddComponent<InputControl>();
        var player = body.AddComponent<FirstPersonPlayer>();
        player.ArenaCenter = arenaCenter;
        player.ArenaRadius = arenaRadius;

        SceneObject eye = scene.CreateObject(CameraName, body);
        eye.LocalPosition = new Vector3(0f, player.StandEyeHeight, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.NearClip = 0.05f;
        var view = eye.AddComponent<FirstPersonCamera>();
        camera.FieldOfView = view.NormalFieldOfView;
        eye.AddComponent<AudioSource>();

        SceneObject weapons = scene.CreateObject(WeaponsName, eye);
        var set = weapons.AddComponent<WeaponSet>();
        set.DefaultSlot = PistolSlot;
        set.SelectionKey = SavedKeys.SelectedGun;

        Gun pistol = AddGun(scene, weapons, "M1911", GunModels.M1911(), new Vector3(0.2f, -0.25f, 0.5f));
        Tune(pistol, GunSpecs.M1911, clipByName);
        Gun shotgun = AddGun(scene, weapons, "Shotgun", GunModels.Shotgun(), new Vector3(0.2f, -0.3f, 0.5f));
        Tune(shotgun, GunSpecs.Shotgun, clipByName);
        Gun sniper = AddGun(scene, weapons, "Sniper", GunModels.Sniper(), new Vector3(0.2f, -0.34f, 0.5f));
        Tune(sniper, GunSpecs.Sniper, clipByName);
        // Through the scope the rifle is out of the way.
        sniper.HideWhenZoomed = true;

        set.Slots[PistolSlot] = pistol;
        set.Slots[ShotgunSlot] = shotgun;
        set.Slots[SniperSlot] = sniper;

        return new FirstPersonRigParts(body, eye, weapons, set, input, player, view);
    }

    private static void Tune(Gun gun, GunSpec spec, Func<string, AudioClip> clipByName)
    {
        gun.FireInterval = spec.Interval;
        gun.Pellets = spec.Pellets;
        gun.Spread = spec.Spread;
        gun.Range = spec.Range;
        gun.ZoomFieldOfView = spec.Zoom;
        gun.RecoilKick = spec.Recoil;
        gun.KickBack = spec.KickBack;
        gun.FireSound = clipByName(spec.Sound);
    }

    // A gun laid out hidden (the weapon set shows the one in hand), its view model and muzzle flash as children.
    // Where it is held is given at full size; the whole hold is then shrunk about the eye, which looks the same
    // but keeps the barrel out of an alligator that comes close. It turns a little toward the middle of the view.
    private static Gun AddGun(Scene scene, SceneObject weapons, string name, MeshData model, Vector3 inHand)
    {
        SceneObject gunObject = scene.CreateObject(name, weapons);
        gunObject.LocalPosition = inHand * HoldScale;
        gunObject.LocalScale = new Vector3(HoldScale);
        gunObject.LocalEulerAngles = new Vector3(0f, -HoldTurnIn, 0f);
        gunObject.SetActive(false);
        gunObject.AddComponent<AudioSource>();

        SceneObject viewModel = scene.CreateObject("ViewModel", gunObject);
        viewModel.AddComponent<MeshRenderer>().Mesh = model;
        SceneObject arms = scene.CreateObject("Arms", viewModel);
        arms.AddComponent<MeshRenderer>().Mesh = HunterModels.Arms(name);

        SceneObject flash = scene.CreateObject("MuzzleFlash", viewModel);
        flash.LocalPosition = GunModels.MuzzleOffset(name);
        var flashRenderer = flash.AddComponent<MeshRenderer>();
        flashRenderer.Mesh = GunModels.MuzzleFlash();
        flashRenderer.Material.Unlit = true;
        flashRenderer.Enabled = false; // the gun blinks it on for each shot

        var gun = gunObject.AddComponent<Gun>();
        gun.ViewModel = viewModel;
        gun.MuzzleFlash = flash;
        return gun;
    }

    private static AudioClip MakeShot(string name)
    {
        SoundData sound = name switch
        {
            "ShotgunShot" => WeaponSounds.ShotgunShot(),
            "SniperShot" => WeaponSounds.SniperShot(),
            _ => WeaponSounds.PistolShot(),
        };
        return new AudioClip(name, sound.Samples, sound.SampleRate);
    }
}
