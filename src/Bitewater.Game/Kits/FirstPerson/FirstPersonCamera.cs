using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// The hunter's eye, a child of the body: pitch from the look axis, the eye height of a standing or crouched
/// body with its head bob, the zoom of the gun in hand while zoom is held, and the kick of each shot.
/// </summary>
public sealed class FirstPersonCamera : Script
{
    public float PitchLimit = 80f;
    public float NormalFieldOfView = 65f;
    /// <summary>How quickly the view closes on the zoom it wants, per second.</summary>
    public float ZoomSharpness = 12f;
    /// <summary>How quickly a shot's kick settles, per second.</summary>
    public float RecoilRecovery = 8f;
    public float MaxRecoil = 12f;

    private FirstPersonPlayer? player;
    private IFirstPersonInput? controls;
    private Camera? view;
    private WeaponSet? weapons;
    private float pitch;
    private float recoil;

    /// <summary>Where the hunter aims up or down, in degrees: positive looks down, as angles about x go.</summary>
    public float Pitch => pitch;

    /// <summary>The kick still in the view, in degrees upward.</summary>
    public float Recoil => recoil;

    protected override void Start()
    {
        player = SceneObject.GetComponentInParent<FirstPersonPlayer>();
        controls = SceneObject.GetComponentInParent<IFirstPersonInput>();
        view = GetComponent<Camera>();
        weapons = SceneObject.GetComponentInChildren<WeaponSet>(includeInactive: true);
        if (view != null) view.FieldOfView = NormalFieldOfView;
        Place();
    }

    /// <summary>A shot's kick: the view jumps up and settles back.</summary>
    public void AddRecoil(float degrees) => recoil = MathF.Min(recoil + degrees, MaxRecoil);

    protected override void Update()
    {
        if (player == null || controls == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (player.IsRestarting)
        {
            pitch = 0f;
            recoil = 0f;
        }
        else
        {
            pitch = Math.Clamp(pitch - controls.LookY * player.LookSensitivity, -PitchLimit, PitchLimit);
        }
        recoil -= recoil * (1f - MathF.Exp(-RecoilRecovery * dt));
        Place();

        if (view == null) return;
        float target = NormalFieldOfView;
        if (controls.ZoomHeld && weapons?.Current != null) target = weapons.Current.ZoomFieldOfView;
        view.FieldOfView += (target - view.FieldOfView) * (1f - MathF.Exp(-ZoomSharpness * dt));
    }

    private void Place()
    {
        float eye = player?.EyeHeight ?? SceneObject.LocalPosition.Y;
        Vector2 bob = player?.HeadBob ?? Vector2.Zero;
        SceneObject.LocalPosition = new Vector3(bob.X, eye + bob.Y, 0f);
        SceneObject.LocalEulerAngles = new Vector3(Math.Clamp(pitch - recoil, -89f, 89f), 0f, 0f);
    }
}
