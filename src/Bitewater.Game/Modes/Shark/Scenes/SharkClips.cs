using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The clips of the bay's animals. A swimming animal's model has its body as child 0 and the tail under the body;
/// a figure's clips pose its child "Model". Built once and shared by every scene load.
/// </summary>
public static class SharkClips
{
    private static readonly Lazy<AnimationClip[]> SharkSet = new(() =>
    [
        TailBeat(PlayerScript.SwimClip, hz: 1.6f, tailDegrees: 26f, bodyDegrees: 4f),
        TailBeat(PlayerScript.SnapClip, hz: 0.5f, tailDegrees: 9f, bodyDegrees: 1.5f),
        new AnimationClip(GameController_Basic.BiteClip, 0.8f, BitePose, WrapMode.Once),
    ]);

    /// <summary>"PA_SharkSwimClip", "PA_SharkSnapClip" and "PA_SharkBiteClip".</summary>
    public static IReadOnlyList<AnimationClip> Shark => SharkSet.Value;

    public static AnimationClip HostileSwim { get; } = TailBeat("HostileSwim", hz: 1.2f, tailDegrees: 22f, bodyDegrees: 3f);

    /// <summary>A dolphin's flukes beat up and down, its body rocking with them.</summary>
    public static AnimationClip DolphinSwim { get; } = new("DolphinSwim", 1f, (model, t) =>
    {
        SceneObject body = model.GetChild(0)!;
        float phase = MathF.Sin(MathF.Tau * t);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 4f * Euler.Deg2Rad * phase);
        body.GetChild(0)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -24f * Euler.Deg2Rad * phase);
    });

    public static AnimationClip BarracudaSwim { get; } = new("BarracudaSwim", 0.6f, (fish, t) =>
        fish.GetChild(0)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 7f * Euler.Deg2Rad * MathF.Sin(MathF.Tau * t / 0.6f)));

    /// <summary>A jellyfish's bell pulses and it rises a little with each pulse.</summary>
    public static AnimationClip JellyPulse { get; } = new("JellyPulse", 2f, (jelly, t) =>
    {
        SceneObject model = jelly.GetChild(0)!;
        float pulse = MathF.Sin(MathF.Tau * t / 2f);
        model.LocalScale = new Vector3(1f + 0.12f * pulse, 1f - 0.1f * pulse, 1f + 0.12f * pulse);
        model.LocalPosition = new Vector3(0f, 0.15f * pulse, 0f);
    });

    // A figure's states: the swimmer's crawl rolls the body; the bather in the shallows bobs and sways.
    public static AnimationClip FigureFloat { get; } = new("Float", 3f, (figure, t) =>
        Model(figure).LocalPosition = new Vector3(0f, 0.04f * MathF.Sin(MathF.Tau * t / 3f), 0f));

    public static AnimationClip FigureSwim { get; } = new("Swim", 1.2f, (figure, t) =>
    {
        SceneObject model = Model(figure);
        float phase = MathF.Tau * t / 1.2f;
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 18f * Euler.Deg2Rad * MathF.Sin(phase));
        model.LocalPosition = new Vector3(0f, 0.05f * MathF.Sin(2f * phase), 0f);
    });

    public static AnimationClip FigureStand { get; } = new("Stand", 2.4f, (figure, t) =>
    {
        SceneObject model = Model(figure);
        float phase = MathF.Tau * t / 2.4f;
        // Upright: the crawl figure turned head-up, as if waving to the beach.
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80f * Euler.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 6f * Euler.Deg2Rad * MathF.Sin(phase));
        model.LocalPosition = new Vector3(0f, -0.25f + 0.06f * MathF.Sin(phase), 0f);
    });

    /// <summary>The intro's fly round the shark: a turn and a half about it in 3 s, closing in as it goes.</summary>
    public static AnimationClip Orbit(string name, Vector3 centre) => new(name, 3f, (eye, t) =>
    {
        float u = t / 3f;
        float angle = MathF.PI * (0.2f + 1.5f * u);
        float distance = float.Lerp(11f, 6f, u);
        eye.Position = centre + new Vector3(MathF.Sin(angle) * distance, float.Lerp(2.2f, 0.8f, u), MathF.Cos(angle) * distance);
        eye.LookAt(centre);
    }, WrapMode.ClampForever);

    private static SceneObject Model(SceneObject figure) => figure.GetChild(1)!;

    private static AnimationClip TailBeat(string name, float hz, float tailDegrees, float bodyDegrees) => new(name, 1f / hz, (model, t) =>
    {
        SceneObject body = model.GetChild(0)!;
        float phase = MathF.Sin(MathF.Tau * hz * t);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -bodyDegrees * Euler.Deg2Rad * phase);
        body.GetChild(0)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tailDegrees * Euler.Deg2Rad * phase);
    });

    // The lunge: the head rears, snaps down and shakes, and ends level again.
    private static void BitePose(SceneObject model, float t)
    {
        SceneObject body = model.GetChild(0)!;
        float u = t / 0.8f;
        float rear = u < 0.25f ? u / 0.25f : MathF.Max(0f, 1f - (u - 0.25f) / 0.2f);
        float shake = u > 0.4f ? MathF.Sin(MathF.Tau * 3f * (u - 0.4f) / 0.6f) * (1f - u) * 2.5f : 0f;
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -18f * rear * Euler.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 14f * shake * Euler.Deg2Rad);
        body.LocalPosition = SharkContent.Shark.Body.Pivot + new Vector3(0f, 0f, 0.35f * MathF.Sin(MathF.PI * u));
    }
}
