using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// The camera behind the diver. It keeps a yaw and pitch of its own in the world, turned only by the player's look,
/// never by the diver's heading: the diver turns toward where the camera points, and the camera stays put, so
/// steering converges instead of circling. It sits on an arm from a point above the diver; rock, the arch, the
/// wreck or the sand between them pulls the arm in at once, and it lets out again slowly. Kelp does not: it fades
/// (<see cref="KelpFade"/>). A shark between the camera and the diver fades to a shadow instead of filling the view.
/// </summary>
public sealed class DiverCamera : Script
{
    private readonly List<RaycastHit> hits = new();
    private readonly List<SceneObject> sharks = new();
    private readonly List<MeshRenderer> sharkSkins = new();
    private readonly List<int> skinOwner = new();
    private readonly List<float> skinAlpha = new();
    private readonly List<MeshRenderer> scratch = new();
    private float arm = -1f;

    public SceneObject? Target;
    /// <summary>Degrees clockwise from +Z, seen from above.</summary>
    public float Yaw;
    /// <summary>Degrees, positive looking down.</summary>
    public float Pitch = 12f;
    public float MinPitch = -55f;
    public float MaxPitch = 70f;
    /// <summary>The arm's length when nothing is in the way; the wheel sets it between the two limits.</summary>
    public float Distance = 5.5f;
    public float MinDistance = 3f;
    public float MaxDistance = 9f;
    /// <summary>How close an obstacle may pull the arm in.</summary>
    public float ClosestArm = 0.3f;
    /// <summary>The arm's pivot, above the diver's origin, so the diver sits a little below the middle of the view.</summary>
    public float LookHeight = 0.6f;
    /// <summary>Room kept between the camera and what it backs into.</summary>
    public float Margin = 0.45f;
    /// <summary>Metres a second the arm lets out once the way is clear.</summary>
    public float LetOutSpeed = 3f;
    public Func<float, float, float>? FloorHeight;
    /// <summary>The alpha a shark between the camera and the diver fades to.</summary>
    public float SharkShadow = 0.25f;
    /// <summary>How near the line of sight a shark's middle must come to fade.</summary>
    public float SharkReach = 1.6f;

    /// <summary>The point the arm swings round.</summary>
    public Vector3 Pivot => Target == null ? SceneObject.Position : Target.Position + Vector3.UnitY * LookHeight;

    /// <summary>The way the camera looks.</summary>
    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(Pitch, Yaw, 0f)));

    /// <summary>The arm's length now, after what is in the way.</summary>
    public float Arm => arm < 0f ? Distance : arm;

    /// <summary>Turns the view: x degrees to the right, y degrees up.</summary>
    public void Turn(float right, float up)
    {
        Yaw = Euler.Wrap(Yaw + right);
        Pitch = Math.Clamp(Pitch - up, MinPitch, MaxPitch);
    }

    /// <summary>The wheel: a step away from the player brings the camera in a metre.</summary>
    public void Zoom(float steps) => Distance = Math.Clamp(Distance - steps, MinDistance, MaxDistance);

    /// <summary>Looks along a heading at once (the start of a dive, the way back from the mask).</summary>
    public void Face(float yaw, float pitch)
    {
        Yaw = Euler.Wrap(yaw);
        Pitch = Math.Clamp(pitch, MinPitch, MaxPitch);
    }

    protected override void LateUpdate()
    {
        if (Target == null) return;
        Vector3 pivot = ClearPivot();
        Vector3 back = -Direction;
        float clear = ClearLength(pivot, back, Distance);
        // In at once, so nothing comes between; out at a walk, so passing a stone does not pump the view.
        arm = arm < 0f || clear < arm ? clear : MathF.Min(clear, arm + LetOutSpeed * Time.DeltaTime);
        SceneObject.Position = pivot + back * arm;
        SceneObject.Rotation = Euler.ToQuaternion(new Vector3(Pitch, Yaw, 0f));
        FadeSharks(SceneObject.Position, Target.Position);
    }

    // The pivot rises above the diver only as far as the water is clear: under the arch's span it stays below the
    // stone, or the arm would start inside the rock and nothing would be found in its way.
    private Vector3 ClearPivot()
    {
        Vector3 origin = Target!.Position;
        float lift = LookHeight;
        Scene.Physics.RaycastAll(new Ray(origin, Vector3.UnitY), LookHeight + Margin, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            SceneObject hit = hits[i].SceneObject;
            if (hit.Tag == Tags.Sharks || hit == Target || hit.IsDescendantOf(Target)) continue;
            lift = MathF.Max(0f, MathF.Min(lift, hits[i].Distance - Margin));
            break;
        }
        return origin + Vector3.UnitY * lift;
    }

    /// <summary>How far from the pivot along <paramref name="back"/> the camera may sit, up to <paramref name="length"/>.</summary>
    public float ClearLength(Vector3 pivot, Vector3 back, float length)
    {
        float reach = length + Margin;
        float nearest = reach;
        Scene.Physics.RaycastAll(new Ray(pivot, back), reach, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            SceneObject hit = hits[i].SceneObject;
            // Sharks fade rather than push; the diver's own body is not in its way.
            if (hit.Tag == Tags.Sharks || hit == Target || hit.IsDescendantOf(Target!)) continue;
            nearest = MathF.Min(nearest, hits[i].Distance);
            break;
        }
        nearest = MathF.Min(nearest, FloorAlong(pivot, back, nearest));
        return Math.Clamp(nearest - Margin, MathF.Min(ClosestArm, length), length);
    }

    // The first sample of the arm that lies in the sand, stepping half a metre at a time.
    private float FloorAlong(Vector3 pivot, Vector3 back, float reach)
    {
        if (FloorHeight == null) return reach;
        const float step = 0.5f;
        for (float d = step; d <= reach; d += step)
        {
            Vector3 p = pivot + back * d;
            if (p.Y < FloorHeight(p.X, p.Z) + 0.3f) return d - step * 0.5f;
        }
        return reach;
    }

    private void FadeSharks(Vector3 eye, Vector3 diver)
    {
        if (sharks.Count == 0)
        {
            Scene.FindAllWithTag(Tags.Sharks, sharks);
            for (int i = 0; i < sharks.Count; i++)
            {
                int before = sharkSkins.Count;
                sharks[i].GetComponentsInChildren(scratch, includeInactive: true);
                sharkSkins.AddRange(scratch);
                for (int k = before; k < sharkSkins.Count; k++)
                {
                    skinOwner.Add(i);
                    skinAlpha.Add(1f);
                }
            }
        }
        Vector3 sight = diver - eye;
        float length = sight.Length();
        if (length < 1e-3f) return;
        sight /= length;
        float ease = SightFade.Ease(Time.DeltaTime);
        for (int k = 0; k < sharkSkins.Count; k++)
        {
            SceneObject shark = sharks[skinOwner[k]];
            Vector3 middle = shark.Position + shark.Forward * 0.4f;
            float along = Vector3.Dot(middle - eye, sight);
            bool between = along > -0.5f && along < length - 0.3f
                && Vector3.Distance(middle, eye + sight * along) < SharkReach;
            skinAlpha[k] = SightFade.Step(skinAlpha[k], between ? SharkShadow : 1f, ease);
            SightFade.Apply(sharkSkins[k].Material, skinAlpha[k]);
        }
    }

    /// <summary>The shark the camera has faded furthest now, or null when none is faded (for tests and the pilot).</summary>
    public SceneObject? FadedShark
    {
        get
        {
            for (int k = 0; k < sharkSkins.Count; k++)
                if (skinAlpha[k] < 0.8f) return sharks[skinOwner[k]];
            return null;
        }
    }
}
