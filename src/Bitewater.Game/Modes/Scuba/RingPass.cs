using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Marks each ring the diver swims through: a chime, and a glow that swells from the ring and fades. The last
/// ring of a dive reached alive is the dive's end: "Dive complete!" shows over the view, a jingle plays, the camera
/// swings slowly round the diver, and no shark bites any more until the result screen.
/// </summary>
public sealed class RingPass : Script
{
    private SceneObject? waiting;
    private float glowAge = -1f;
    private bool complete;

    public SceneObject? Levels;
    public SceneObject? Diver;
    public DiverCamera? Follow;
    /// <summary>The glow: a ring of light laid out hidden, placed on each ring passed.</summary>
    public SceneObject? Glow;
    public SceneObject? Complete;
    public AudioClip? Chime;
    public AudioClip? Jingle;
    public float GlowSeconds = 0.7f;
    public float GlowGrowth = 1.6f;
    /// <summary>Degrees a second the camera swings round the diver at the end.</summary>
    public float EndSwing = 18f;

    /// <summary>True once the last ring was reached alive.</summary>
    public bool IsComplete => complete;

    protected override void LateUpdate()
    {
        SceneObject? next = ScubaRoute.NextPoint(Levels);
        if (waiting != null && next != waiting && Reached(waiting)) Passed(waiting);
        waiting = next;
        AnimateGlow();
        if (complete) Follow?.Turn(EndSwing * Time.DeltaTime, 0f);
    }

    private static bool Reached(SceneObject point) => point.GetComponent<MeshRenderer>() is { Enabled: false };

    private void Passed(SceneObject point)
    {
        GetComponent<AudioSource>()?.PlayOneShot(Chime);
        if (Glow != null)
        {
            Glow.Position = point.Position;
            Glow.Rotation = point.Rotation;
            Glow.SetActive(true);
            glowAge = 0f;
        }
        bool alive = Diver != null && Diver.Tag == Tags.Player;
        if (complete || !alive || point.GetComponent<LevelObjectives>() is not { isLatTraget: true }) return;
        complete = true;
        Complete?.SetActive(true);
        GetComponent<AudioSource>()?.PlayOneShot(Jingle);
        // The dive is won: a late bite must not play the death over it.
        ScubaHealth? health = Diver!.GetComponent<ScubaHealth>();
        if (health != null) health.Enabled = false;
    }

    private void AnimateGlow()
    {
        if (Glow == null || glowAge < 0f) return;
        glowAge += Time.DeltaTime;
        float f = glowAge / GlowSeconds;
        if (f >= 1f)
        {
            Glow.SetActive(false);
            glowAge = -1f;
            return;
        }
        Glow.LocalScale = new Vector3(1f + GlowGrowth * f);
        MeshRenderer? light = Glow.GetComponent<MeshRenderer>();
        if (light != null)
        {
            Color32 tint = light.Material.Tint;
            light.Material.Tint = new Color32(tint.R, tint.G, tint.B, (byte)(230f * (1f - f) * (1f - f)));
        }
    }
}
