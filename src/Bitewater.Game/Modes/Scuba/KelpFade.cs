using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Kelp the camera looks through: a stand with a plant between the camera and the diver, or round the camera
/// itself, draws see-through until the view is clear of it again, so among the fronds the player still sees the
/// diver, the sharks and the ring ahead. Kelp never pulls the camera's arm in (stone and sand still do); a wall of
/// fronds a hand's breadth from the lens is what it would otherwise show.
/// </summary>
public sealed class KelpFade : Script
{
    /// <summary>Each plant as an upright cylinder: x, z, radius and the height of its top; feet on the sand.</summary>
    public Vector4[] Plants = [];
    /// <summary>The stand each plant grows in, an index into <see cref="Stands"/>.</summary>
    public int[] PlantStand = [];
    /// <summary>Each stand's renderers, near and distant cuts alike; each has a material of its own.</summary>
    public MeshRenderer[][] Stands = [];
    /// <summary>The diver the view must reach.</summary>
    public SceneObject? Target;

    /// <summary>The alpha a stand in the way fades to.</summary>
    public const float SeeThrough = 0.3f;
    /// <summary>How near a plant's edge the camera may come before its stand fades.</summary>
    public const float AroundEye = 1.2f;
    /// <summary>The sight line runs to a point this far above the diver's origin, where the eye is drawn.</summary>
    public const float TargetHeight = 0.4f;

    private bool[] inTheWay = [];
    private float[] alpha = [];

    /// <summary>The stand's alpha now, 1 for solid.</summary>
    public float AlphaOf(int stand) => stand < alpha.Length ? alpha[stand] : 1f;

    protected override void LateUpdate()
    {
        Camera? camera = Scene.MainCamera;
        if (camera == null || Target == null || Stands.Length == 0) return;
        if (alpha.Length != Stands.Length)
        {
            alpha = new float[Stands.Length];
            inTheWay = new bool[Stands.Length];
            Array.Fill(alpha, 1f);
        }
        Array.Clear(inTheWay);
        Vector3 eye = camera.SceneObject.Position;
        Vector3 diver = Target.Position + Vector3.UnitY * TargetHeight;
        for (int i = 0; i < Plants.Length; i++)
        {
            int stand = PlantStand[i];
            if (!inTheWay[stand] && (Around(Plants[i], eye) || Crosses(Plants[i], eye, diver))) inTheWay[stand] = true;
        }

        float ease = SightFade.Ease(Time.DeltaTime);
        for (int s = 0; s < Stands.Length; s++)
        {
            alpha[s] = SightFade.Step(alpha[s], inTheWay[s] ? SeeThrough : 1f, ease);
            MeshRenderer[] renderers = Stands[s];
            for (int k = 0; k < renderers.Length; k++) SightFade.Apply(renderers[k].Material, alpha[s]);
        }
    }

    /// <summary>True when the point is within the plant's fronds, or <see cref="AroundEye"/> of them, below its top.</summary>
    public static bool Around(Vector4 plant, Vector3 at)
    {
        if (at.Y > plant.W + AroundEye) return false;
        float reach = plant.Z + AroundEye;
        return Vector2.DistanceSquared(new Vector2(at.X, at.Z), new Vector2(plant.X, plant.Y)) < reach * reach;
    }

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> passes through the plant below its top.</summary>
    public static bool Crosses(Vector4 plant, Vector3 a, Vector3 b)
    {
        var from = new Vector2(a.X - plant.X, a.Z - plant.Y);
        var run = new Vector2(b.X - a.X, b.Z - a.Z);
        float length = run.LengthSquared();
        // The nearest point of the segment to the plant's axis, seen from above.
        float t = length > 1e-8f ? Math.Clamp(-Vector2.Dot(from, run) / length, 0f, 1f) : 0f;
        if ((from + run * t).LengthSquared() >= plant.Z * plant.Z) return false;
        return a.Y + (b.Y - a.Y) * t < plant.W;
    }
}
