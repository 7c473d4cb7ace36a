using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Shows where the next point is. In view, a tag with the distance in metres sits beside its ring, on the side
/// away from the diver; above or below the view, a cue on the top or bottom edge gives the climb ("↑ 4 m");
/// off to a side or behind, an arrow on the left or right edge points the way to turn. Whatever it shows is kept
/// in the safe part of the screen, clear of the HUD's corners (bars, map, stick and buttons) and of the diver.
/// The depth gauge reads the diver's depth. Texts are made once at build, so the frame makes no strings.
/// </summary>
public sealed class ObjectiveCompass : Script
{
    private static readonly string[] Metres = Numbered("", " m", 400);
    private static readonly string[] Depths = Numbered("", " m", 60);
    private static readonly string[] Rises = Numbered("\u2191 ", " m", 60);
    private static readonly string[] Sinks = Numbered("\u2193 ", " m", 60);

    public SceneObject? Diver;
    public SceneObject? Levels;
    public CameraManager? Cameras;
    public UiRect? Marker;
    public TextLabel? Arrow;
    public TextLabel? Distance;
    public TextLabel? Depth;
    /// <summary>The HUD's pieces the marker keeps clear of.</summary>
    public SceneObject[] Avoid = [];
    /// <summary>More pieces to keep clear of, found by name as the dive starts (the play scene's own: the clock, pause).</summary>
    public string[] AvoidNames = [];
    /// <summary>How far in from the screen's edge the marker's middle stays, in canvas units.</summary>
    public float EdgeInset = 70f;
    /// <summary>Room kept between the marker and a piece of the HUD.</summary>
    public float Gap = 8f;
    /// <summary>The ring's radius in metres, to set the tag beside it.</summary>
    public float RingRadius = 1.5f;

    /// <summary>What the marker shows now.</summary>
    public CompassCue Cue { get; private set; }

    protected override void Start()
    {
        var found = new List<SceneObject>(Avoid);
        for (int i = 0; i < AvoidNames.Length; i++)
            if (Scene.FindIncludingInactive(AvoidNames[i]) is { } piece) found.Add(piece);
        Avoid = found.ToArray();
    }

    protected override void LateUpdate()
    {
        if (Diver != null && Depth != null) Depth.Text = Depths[Math.Clamp((int)MathF.Round(-Diver.Position.Y), 0, Depths.Length - 1)];
        SceneObject? point = ScubaRoute.NextPoint(Levels);
        Camera? eye = Cameras?.activeCamera;
        if (Marker == null) return;
        bool shown = point != null && eye != null && Diver != null;
        if (Marker.SceneObject.ActiveSelf != shown) Marker.SceneObject.SetActive(shown);
        if (!shown)
        {
            Cue = CompassCue.None;
            return;
        }

        Vector3 target = point!.Position;
        int metres = (int)MathF.Round(Vector3.Distance(Diver!.Position, target));
        Vector2 canvas = Runtime.CanvasSize;
        var centre = canvas * 0.5f;
        Vector2 ring = Project(eye!, target, canvas, out float ringDepth);
        Vector2 diver = Project(eye!, Diver.Position, canvas, out float diverDepth);
        bool ahead = ringDepth > 0.1f;
        var ndc = new Vector2((ring.X - centre.X) / centre.X, (centre.Y - ring.Y) / centre.Y);

        Vector2 at;
        if (ahead && MathF.Abs(ndc.X) < 0.92f && MathF.Abs(ndc.Y) < 0.85f)
        {
            // Beside the ring, on the side away from the diver, so the tag never sits on the diver.
            Cue = CompassCue.Tag;
            float ringPixels = RingRadius / (ringDepth * TanHalf(eye!)) * centre.Y;
            Vector2 away = ring - diver;
            away = away.LengthSquared() > 1f ? Vector2.Normalize(away) : new Vector2(0f, -1f);
            at = ring + away * (ringPixels + 40f);
            SetTexts("", Metres[Math.Clamp(metres, 0, Metres.Length - 1)]);
        }
        else if (ahead && MathF.Abs(ndc.X) < 0.92f)
        {
            // Above or below the view: the climb to it, on that edge.
            bool above = ndc.Y > 0f;
            Cue = above ? CompassCue.Above : CompassCue.Below;
            int climb = Math.Clamp((int)MathF.Round(MathF.Abs(target.Y - Diver.Position.Y)), 0, Rises.Length - 1);
            at = new Vector2(ring.X, above ? 0f : canvas.Y);
            SetTexts("", above ? Rises[climb] : Sinks[climb]);
        }
        else
        {
            // Off to a side or behind: an arrow on the side to turn to.
            SceneObject view = eye!.SceneObject;
            Vector3 local = Vector3.Transform(target - view.Position, Quaternion.Inverse(view.Rotation));
            bool right = local.X >= 0f;
            Cue = right ? CompassCue.Right : CompassCue.Left;
            float y = ahead ? ring.Y : centre.Y;
            at = new Vector2(right ? canvas.X : 0f, y);
            SetTexts(right ? "\u2192" : "\u2190", Metres[Math.Clamp(metres, 0, Metres.Length - 1)]);
        }

        Vector2 half = Marker.Size * 0.5f;
        at = Vector2.Clamp(at, new Vector2(EdgeInset, EdgeInset), canvas - new Vector2(EdgeInset, EdgeInset));
        int count = 0;
        for (int i = 0; i < Avoid.Length && count < keepOut.Length - 1; i++)
            if (Avoid[i].ActiveInHierarchy) keepOut[count++] = Grown(UiLayout.Bounds(Avoid[i], canvas), half);
        if (diverDepth > 0.1f)
        {
            // The diver's figure on screen, about 1.4 m square round its middle, and never more than a third of
            // the screen: with the camera pulled in close, the diver fills the view and the marker must go somewhere.
            float size = MathF.Min(1.4f / (diverDepth * TanHalf(eye!)) * centre.Y, canvas.Y / 3f);
            keepOut[count++] = Grown(new UiBounds(diver.X - size * 0.5f, diver.Y - size * 0.55f, size, size), half);
        }
        at = Clear(at, half, canvas, count);
        Marker.Position = at;
    }

    private readonly UiBounds[] keepOut = new UiBounds[16];

    // A piece of the HUD grown by the marker's half size and the gap: the marker's middle must stay outside it.
    private UiBounds Grown(UiBounds box, Vector2 half) =>
        new(box.X - half.X - Gap, box.Y - half.Y - Gap, box.Width + 2f * (half.X + Gap), box.Height + 2f * (half.Y + Gap));

    /// <summary>The marker's middle moved the shortest way out of every piece it lies in, to a place on the screen
    /// that lies in no other (so it does not bounce between two buttons side by side).</summary>
    private Vector2 Clear(Vector2 at, Vector2 half, Vector2 canvas, int count)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            bool moved = false;
            for (int i = 0; i < count && !moved; i++)
            {
                if (!keepOut[i].Contains(at)) continue;
                if (Escape(keepOut[i], at, half, canvas, count, out Vector2 place))
                {
                    at = place;
                    moved = true;
                }
            }
            if (!moved) return at;
        }
        return at;
    }

    // The nearest place just outside one piece, on the screen; a place in no other piece wins over a nearer one
    // inside another.
    private bool Escape(UiBounds box, Vector2 at, Vector2 half, Vector2 canvas, int count, out Vector2 place)
    {
        float best = float.MaxValue;
        place = at;
        for (int side = 0; side < 4; side++)
        {
            Vector2 candidate = side switch
            {
                0 => new Vector2(box.X - 0.5f, at.Y),
                1 => new Vector2(box.X + box.Width + 0.5f, at.Y),
                2 => new Vector2(at.X, box.Y - 0.5f),
                _ => new Vector2(at.X, box.Y + box.Height + 0.5f),
            };
            bool onScreen = candidate.X >= half.X && candidate.X <= canvas.X - half.X && candidate.Y >= half.Y && candidate.Y <= canvas.Y - half.Y;
            if (!onScreen) continue;
            float d = Vector2.DistanceSquared(candidate, at);
            for (int i = 0; i < count; i++)
                if (keepOut[i].Contains(candidate)) { d += 1e7f; break; }
            if (d < best) { best = d; place = candidate; }
        }
        return best < float.MaxValue;
    }

    private void SetTexts(string arrow, string distance)
    {
        if (Arrow != null) Arrow.Text = arrow;
        if (Distance != null) Distance.Text = distance;
    }

    private static float TanHalf(Camera eye) => MathF.Tan(eye.FieldOfView * 0.5f * Euler.Deg2Rad);

    /// <summary>A world point on the canvas (y down), and its depth in front of the camera.</summary>
    private static Vector2 Project(Camera eye, Vector3 world, Vector2 canvas, out float depth)
    {
        SceneObject view = eye.SceneObject;
        Vector3 local = Vector3.Transform(world - view.Position, Quaternion.Inverse(view.Rotation));
        depth = local.Z;
        float tanHalf = TanHalf(eye);
        float aspect = canvas.X / MathF.Max(1f, canvas.Y);
        float z = MathF.Max(local.Z, 0.1f);
        var centre = canvas * 0.5f;
        return new Vector2(centre.X + local.X / (z * tanHalf * aspect) * centre.X, centre.Y - local.Y / (z * tanHalf) * centre.Y);
    }

    private static string[] Numbered(string prefix, string unit, int count)
    {
        var texts = new string[count + 1];
        for (int i = 0; i <= count; i++) texts[i] = prefix + i + unit;
        return texts;
    }
}
