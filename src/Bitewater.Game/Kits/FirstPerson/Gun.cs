using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// One of the hunter's guns, a child of the weapons group under the eye. While the fire button is held it
/// fires once every <see cref="FireInterval"/> seconds: the phone's fire button only ever holds, so every gun
/// fires on hold, and the interval is what makes the shotgun and the sniper slow.
/// Each pellet is its own ray from the eye, spread at random within <see cref="Spread"/> degrees and
/// <see cref="Range"/> metres; a live alligator (tag "Flesh") it finds is told <c>DecreaseHealth</c> once per pellet.
/// </summary>
public sealed class Gun : Script
{
    public const string FleshTag = "Flesh";

    public float FireInterval = 0.25f;
    /// <summary>Half-angle of the cone the pellets scatter in, in degrees.</summary>
    public float Spread = 1.2f;
    public int Pellets = 1;
    public float Range = 60f;
    public float ZoomFieldOfView = 45f;
    public AudioClip? FireSound;
    /// <summary>Shown for <see cref="FlashSeconds"/> on every shot.</summary>
    public SceneObject? MuzzleFlash;
    public float FlashSeconds = 0.05f;
    /// <summary>How far the view jumps up per shot, in degrees.</summary>
    public float RecoilKick = 2f;
    /// <summary>The gun and arms seen in the hand: they jump back on a shot and return.</summary>
    public SceneObject? ViewModel;
    public float KickBack = 0.05f;
    /// <summary>The view model is put away while zoom is held (a scoped rifle).</summary>
    public bool HideWhenZoomed;

    private const int MaxSkips = 4;
    private const float ViewModelReturn = 14f;

    private WeaponSet? owner;
    private IFirstPersonInput? controls;
    private FirstPersonCamera? eye;
    private SceneObject? body;
    private AudioSource? audioSource;
    private Vector3 viewModelRest;
    private Quaternion viewModelRestTurn = Quaternion.Identity;
    private bool viewModelRestTaken;
    private float kick;
    private double nextShotAt;
    private double flashUntil;
    private readonly List<MeshRenderer> flashRenderers = new();

    /// <summary>The muzzle flash is showing.</summary>
    public bool IsFlashing { get; private set; }

    protected override void Start()
    {
        owner = SceneObject.GetComponentInParent<WeaponSet>();
        controls = SceneObject.GetComponentInParent<IFirstPersonInput>();
        eye = SceneObject.GetComponentInParent<FirstPersonCamera>();
        body = SceneObject.GetComponentInParent<FirstPersonPlayer>()?.SceneObject;
        audioSource = GetComponent<AudioSource>();
        // The flash stays laid out and only its renderers blink: a shot then costs no activation work.
        if (MuzzleFlash != null && flashRenderers.Count == 0)
        {
            MuzzleFlash.SetActive(true);
            MuzzleFlash.GetComponentsInChildren(flashRenderers, includeInactive: true);
            ShowFlash(false);
        }
        if (ViewModel != null && !viewModelRestTaken)
        {
            viewModelRest = ViewModel.LocalPosition;
            viewModelRestTurn = ViewModel.LocalRotation;
            viewModelRestTaken = true;
        }
    }

    protected override void OnDisable()
    {
        ShowFlash(false);
        kick = 0f;
        if (HideWhenZoomed) ViewModel?.SetActive(true);
        if (ViewModel != null && viewModelRestTaken)
        {
            ViewModel.LocalPosition = viewModelRest;
            ViewModel.LocalRotation = viewModelRestTurn;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return; // paused: nothing fires and nothing moves
        double now = Time.Time;
        if (controls != null && controls.FireHeld && now + 1e-6 >= nextShotAt)
        {
            Fire();
            nextShotAt = now + FireInterval;
        }
        if (IsFlashing && now >= flashUntil) ShowFlash(false);
        if (HideWhenZoomed && ViewModel != null && controls != null && ViewModel.ActiveSelf == controls.ZoomHeld)
            ViewModel.SetActive(!controls.ZoomHeld);
        Settle(dt);
    }

    /// <summary>One shot: sound, flash, kick, and a ray for every pellet.</summary>
    public void Fire()
    {
        owner?.RecordShot();
        audioSource?.PlayOneShot(FireSound);
        ShowFlash(true);
        flashUntil = Time.Time + FlashSeconds;
        eye?.AddRecoil(RecoilKick);
        kick = 1f;

        SceneObject from = eye != null ? eye.SceneObject : SceneObject;
        Vector3 origin = from.Position;
        Quaternion aim = from.Rotation;
        int pellets = Math.Max(1, Pellets);
        for (int i = 0; i < pellets; i++) Pellet(origin, Vector3.Transform(ScatteredForward(), aim));
    }

    private void ShowFlash(bool shown)
    {
        IsFlashing = shown && flashRenderers.Count > 0;
        for (int i = 0; i < flashRenderers.Count; i++) flashRenderers[i].Enabled = shown;
    }

    private void Pellet(Vector3 origin, Vector3 direction)
    {
        PhysicsWorld physics = Scene.Physics;
        float left = Range;
        // A ray from inside the hunter's body passes out of it; one that meets the body from outside
        // (an eye laid out above it, looking down) goes on through.
        for (int skip = 0; skip <= MaxSkips && left > 0f; skip++)
        {
            if (!physics.Raycast(new Ray(origin, direction), left, out RaycastHit hit)) return;
            SceneObject target = hit.SceneObject;
            if (body != null && target.IsDescendantOf(body))
            {
                float past = hit.Distance + 0.01f;
                origin += direction * past;
                left -= past;
                continue;
            }
            if (target.Tag == FleshTag)
            {
                owner?.RecordHit();
                target.SendMessage("DecreaseHealth");
            }
            return;
        }
    }

    // A direction inside the spread cone, uniform over its disc.
    private Vector3 ScatteredForward()
    {
        if (Spread <= 0f) return Vector3.UnitZ;
        GameRandom random = Runtime.Random;
        float radius = Spread * MathF.Sqrt(random.Value) * Euler.Deg2Rad;
        float angle = random.Value * MathF.Tau;
        var turn = Quaternion.CreateFromYawPitchRoll(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
        return Vector3.Transform(Vector3.UnitZ, turn);
    }

    private void Settle(float dt)
    {
        if (ViewModel == null || !viewModelRestTaken || kick <= 0f) return;
        kick -= kick * (1f - MathF.Exp(-ViewModelReturn * dt));
        if (kick < 1e-4f) kick = 0f; // at rest: leave the transform alone from now on
        ViewModel.LocalPosition = viewModelRest + new Vector3(0f, KickBack * 0.3f * kick, -KickBack * kick);
        ViewModel.LocalRotation = viewModelRestTurn * Euler.ToQuaternion(new Vector3(-RecoilKick * 2f * kick, 0f, 0f));
    }
}
