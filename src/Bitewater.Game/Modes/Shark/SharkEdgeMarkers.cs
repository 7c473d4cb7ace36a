using System.Globalization;
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// Markers at the edge of the view for what lies off the screen: gold for prey, white for boats, red for hungry
/// sharks and violet for stingers close by. Each sits where the thing lies round the view, on an oval inside the screen's
/// edge that keeps clear of the HUD's corners, with its distance in metres; things behind sit at the side of the
/// shorter turn. Prey in view but far off in the haze get a marker over them; markers of a kind that would overlap
/// show as one, the nearest.
/// </summary>
public sealed class SharkEdgeMarkers : Script
{
    public SceneObject? Player;
    public SceneObject? Levels;
    /// <summary>The view the markers are reckoned from.</summary>
    public Camera? Eye;
    /// <summary>The markers, laid out hidden: a round image with the distance label as its first child.</summary>
    public UiRect[] Markers = Array.Empty<UiRect>();
    /// <summary>
    /// The oval's half-width, and its half-heights above and below the middle, as shares of the canvas: inside the
    /// HUD's top corners and the hungry shark's bar, and above the controls along the foot of the screen.
    /// </summary>
    public float OvalWidth = 0.34f;
    public float OvalHeight = 0.30f;
    public float OvalHeightBelow = 0.06f;
    /// <summary>Things in view but farther than this get a marker over them too: the haze hides them.</summary>
    public float FarDistance = 22f;
    /// <summary>Markers of a kind closer than this on the canvas merge into one.</summary>
    public float MergeDistance = 56f;

    private SharkTargetKind[] kinds = Array.Empty<SharkTargetKind>();
    private float[] distances = Array.Empty<float>();
    // Taken as the markers are made with the level, so the labels exist before the first marker shows in play.
    private readonly string[] metres = Metres;

    protected override void Awake()
    {
        kinds = new SharkTargetKind[Markers.Length];
        distances = new float[Markers.Length];
    }

    // "0" to "299": the distance labels, made once so the markers allocate nothing per frame.
    private static readonly string[] Metres = BuildMetres(300);

    private static string[] BuildMetres(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " m";
        return texts;
    }

    /// <summary>Markers shown this frame.</summary>
    public int ShownCount { get; private set; }

    protected override void LateUpdate()
    {
        SceneObject? level = SharkTargets.ShownLevel(Levels);
        int used = 0;
        if (level != null && Player != null && Eye != null && Eye.SceneObject.ActiveInHierarchy)
        {
            for (int i = 0; i < level.ChildCount; i++)
            {
                SceneObject thing = level.GetChild(i)!;
                if (thing.Name != BoatLEvel.FleetName) { used = Mark(thing, used); continue; }
                for (int b = 0; b < thing.ChildCount; b++) used = Mark(thing.GetChild(b)!, used);
            }
        }
        ShownCount = used;
        for (int i = used; i < Markers.Length; i++)
            if (Markers[i].SceneObject.ActiveSelf) Markers[i].SceneObject.SetActive(false);
    }

    private int Mark(SceneObject thing, int used)
    {
        if (used >= Markers.Length) return used;
        SharkTargetKind kind = SharkTargets.KindOf(thing);
        if (kind == SharkTargetKind.None) return used;
        Vector3 toThing = thing.Position - Player!.Position;
        float distance = new Vector2(toThing.X, toThing.Z).Length();
        // A jellyfish or a barracuda is marked only while it is close enough to matter.
        if (kind == SharkTargetKind.Stinger && distance > SharkTargets.StingerWarnDistance) return used;

        Vector2 canvas = Runtime.CanvasSize;
        Vector2 at;
        if (OffScreen(thing.Position, out Vector2 direction))
        {
            at = OnOval(direction, canvas);
        }
        else
        {
            // In view but lost in the haze: the marker sits over it, kept inside the oval.
            if (distance < FarDistance) return used;
            at = new Vector2(direction.X * canvas.X * 0.5f, direction.Y * canvas.Y * 0.5f);
            Vector2 rim = OnOval(at, canvas);
            if (at.LengthSquared() > rim.LengthSquared()) at = rim;
        }

        // Markers of one kind that would overlap are one marker, showing the nearest.
        for (int j = 0; j < used; j++)
        {
            if (kinds[j] != kind || Vector2.DistanceSquared(Markers[j].Position, at) > MergeDistance * MergeDistance) continue;
            if (distance < distances[j]) Show(j, kind, at, distance);
            return used;
        }
        Show(used, kind, at, distance);
        return used + 1;
    }

    /// <summary>The point of the markers' oval (canvas units from the middle, y down) in a direction across the screen.</summary>
    public Vector2 OnOval(Vector2 direction, Vector2 canvas)
    {
        float angle = MathF.Atan2(direction.Y, direction.X);
        float sin = MathF.Sin(angle);
        float half = sin > 0f ? OvalHeightBelow : OvalHeight;
        return new Vector2(MathF.Cos(angle) * canvas.X * OvalWidth, sin * canvas.Y * half);
    }

    public const float LabelOffset = 24f;
    public const float LabelBeside = 46f;

    /// <summary>
    /// Where a marker's distance sits against its dot: beside it, toward the middle, on the oval's sides (so markers
    /// stacked there keep their labels apart); under it along the top; over it along the foot, clear of the controls.
    /// </summary>
    public Vector2 LabelPlace(Vector2 at, Vector2 canvas)
    {
        if (MathF.Abs(at.X) > canvas.X * OvalWidth * 0.7f) return new Vector2(at.X > 0f ? -LabelBeside : LabelBeside, 0f);
        return new Vector2(0f, at.Y > 0f ? -LabelOffset : LabelOffset);
    }

    private void Show(int slot, SharkTargetKind kind, Vector2 at, float distance)
    {
        UiRect marker = Markers[slot];
        kinds[slot] = kind;
        distances[slot] = distance;
        marker.Position = at;
        Image? image = marker.GetComponent<Image>();
        if (image != null) image.Color = SharkTargets.ColorOf(kind);
        TextLabel? label = marker.SceneObject.ChildCount > 0 ? marker.SceneObject.GetChild(0)!.GetComponent<TextLabel>() : null;
        if (label != null)
        {
            label.Text = metres[Math.Clamp((int)distance, 0, metres.Length - 1)];
            UiRect? place = label.SceneObject.GetComponent<UiRect>();
            if (place != null) place.Position = LabelPlace(at, Runtime.CanvasSize);
        }
        if (!marker.SceneObject.ActiveSelf) marker.SceneObject.SetActive(true);
    }

    /// <summary>The kind a shown marker stands for.</summary>
    public SharkTargetKind KindShown(int slot) => kinds[slot];

    /// <summary>
    /// True when the point is outside the view; <paramref name="direction"/> is then the way to it across the
    /// screen (x right, y down). A point behind the eye points to the side of the shorter turn.
    /// </summary>
    public bool OffScreen(Vector3 world, out Vector2 direction)
    {
        SceneObject eye = Eye!.SceneObject;
        Vector3 v = world - eye.Position;
        float z = Vector3.Dot(v, eye.Forward), x = Vector3.Dot(v, eye.Right), y = Vector3.Dot(v, eye.Up);
        Vector2 canvas = Runtime.CanvasSize;
        float aspect = canvas.Y > 0f ? canvas.X / canvas.Y : 16f / 9f;
        float tanHalf = MathF.Tan(Eye.FieldOfView * 0.5f * Euler.Deg2Rad);
        if (z <= 0.1f)
        {
            // Behind: round the side it lies on, a little up or down as it is.
            direction = new Vector2(x >= 0f ? 1f : -1f, Math.Clamp(-y / (MathF.Abs(x) + 1f), -0.4f, 0.4f));
            return true;
        }
        float sx = x / (z * tanHalf * aspect), sy = -y / (z * tanHalf);
        direction = new Vector2(sx, sy);
        // A little inside the screen's edge counts as off it: a marker shows before the thing is lost.
        return MathF.Abs(sx) > 0.92f || MathF.Abs(sy) > 0.9f;
    }
}
