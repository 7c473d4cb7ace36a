using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The clips of a boat's aftermath, each timed from the attack (the moment the aftermath is shown): the empty boat
/// rocks, the diver sits and then rolls backwards off the side, the splash rises where he meets the water and the
/// blood blooms where the shark takes him. A figure's clips pose its child 0, the model.
/// </summary>
public static class AftermathClips
{
    public const string SeatedState = "Seated";
    public const string DiveState = "Dive";
    /// <summary>When the splash and the diver meet the water, in seconds after the attack.</summary>
    public const float SplashAt = 0.9f;
    public const float BloodAt = 1.5f;

    /// <summary>A diver sitting on the gunwale facing in: the prone figure turned head up, then to face -x.</summary>
    public static readonly Quaternion SeatedPose = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -90f * Euler.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -90f * Euler.Deg2Rad);

    public static AnimationClip Seated { get; } = new(SeatedState, 2.6f, (diver, t) =>
    {
        SceneObject model = diver.GetChild(0)!;
        float phase = MathF.Sin(MathF.Tau * t / 2.6f);
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 4f * Euler.Deg2Rad * phase) * SeatedPose;
        model.LocalPosition = Vector3.Zero;
    });

    /// <summary>The back roll: tipping out over the side, head first into the water, then sinking away.</summary>
    public static AnimationClip Dive { get; } = new(DiveState, 2.4f, (diver, t) =>
    {
        SceneObject model = diver.GetChild(0)!;
        float u = MathF.Min(1f, t / 0.7f);
        float roll = -160f * u * u;
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Euler.Deg2Rad) * SeatedPose;
        float sink = MathF.Max(0f, t - 0.7f);
        model.LocalPosition = new Vector3(1.5f * u + 0.3f * sink, 0.25f * MathF.Sin(MathF.PI * u) - 1.1f * u * u - 0.6f * sink, 0f);
    }, WrapMode.ClampForever);

    public static AnimationClip Rock { get; } = new("Rock", 1.8f, (hull, t) =>
    {
        float phase = MathF.Tau * t / 1.8f;
        // Hard at first, as the ram lifts it, then settling.
        float strength = 1f + 5f * MathF.Exp(-t);
        hull.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2f * strength * Euler.Deg2Rad * MathF.Sin(phase))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f * strength * Euler.Deg2Rad * MathF.Cos(phase));
    }, WrapMode.Once);

    /// <summary>The crown of water thrown up by the diver: up fast, then falling back.</summary>
    public static AnimationClip Splash { get; } = new("Splash", 4f, (splash, t) =>
    {
        float u = (t - SplashAt) / 1.1f;
        float size = u <= 0f || u >= 1f ? 0f : MathF.Sin(MathF.PI * MathF.Sqrt(u));
        splash.LocalScale = new Vector3(0.7f + 0.9f * u, size * 1.1f, 0.7f + 0.9f * u) * (size > 0f ? 1f : 0f);
    }, WrapMode.ClampForever);

    /// <summary>The blood where the shark bites: it swells and spreads until the aftermath ends.</summary>
    public static AnimationClip Bloom { get; } = new("Bloom", 4f, (blood, t) =>
    {
        float u = Math.Clamp((t - BloodAt) / 2.5f, 0f, 1f);
        blood.LocalScale = new Vector3(u <= 0f ? 0f : 0.3f + 0.9f * (1f - (1f - u) * (1f - u)));
    }, WrapMode.ClampForever);
}
