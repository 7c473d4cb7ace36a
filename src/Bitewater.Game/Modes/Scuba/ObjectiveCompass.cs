using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// Shows where the next point is: on screen, a tag under its ring with the distance in metres; off screen, an
/// arrow at the edge of the screen on its side, with the distance beside it. The depth gauge reads the diver's
/// depth. Texts are made once at build, so the frame makes no strings.
/// </summary>
public sealed class ObjectiveCompass : Script
{
    private static readonly string[] Metres = Numbered(" m", 400);
    private static readonly string[] Depths = Numbered(" m", 60);

    public SceneObject? Diver;
    public SceneObject? Levels;
    public CameraManager? Cameras;
    public UiRect? Marker;
    public TextLabel? Arrow;
    public TextLabel? Distance;
    public TextLabel? Depth;
    /// <summary>How far in from the screen's edge the arrow sits, in canvas units.</summary>
    public float EdgeInset = 70f;

    protected override void LateUpdate()
    {
        if (Diver != null && Depth != null) Depth.Text = Depths[Math.Clamp((int)MathF.Round(-Diver.Position.Y), 0, Depths.Length - 1)];
        SceneObject? point = ScubaRoute.NextPoint(Levels);
        Camera? eye = Cameras?.activeCamera;
        if (Marker == null) return;
        bool shown = point != null && eye != null && Diver != null;
        if (Marker.SceneObject.ActiveSelf != shown) Marker.SceneObject.SetActive(shown);
        if (!shown) return;

        Vector3 target = point!.Position;
        int metres = (int)MathF.Round(Vector3.Distance(Diver!.Position, target));
        if (Distance != null) Distance.Text = Metres[Math.Clamp(metres, 0, Metres.Length - 1)];

        Vector2 canvas = Runtime.CanvasSize;
        SceneObject view = eye!.SceneObject;
        Vector3 local = Vector3.Transform(target - view.Position, Quaternion.Inverse(view.Rotation));
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * Euler.Deg2Rad);
        float aspect = canvas.X / MathF.Max(1f, canvas.Y);
        var centre = canvas * 0.5f;
        if (local.Z > 0.1f)
        {
            var ndc = new Vector2(local.X / (local.Z * tanHalf * aspect), local.Y / (local.Z * tanHalf));
            if (MathF.Abs(ndc.X) < 0.92f && MathF.Abs(ndc.Y) < 0.85f)
            {
                Marker.Position = new Vector2(centre.X + ndc.X * centre.X, centre.Y - ndc.Y * centre.Y + 60f);
                if (Arrow != null) Arrow.Text = "";
                return;
            }
        }
        // Off screen: the arrow sits on the edge on the point's side (behind counts by its side of the view).
        var side = new Vector2(local.X, local.Y);
        if (local.Z <= 0.1f && side.LengthSquared() < 1e-4f) side = new Vector2(0f, -1f);
        if (local.Z <= 0.1f && MathF.Abs(side.X) < MathF.Abs(side.Y) * 0.5f) side.X = side.X >= 0f ? MathF.Abs(side.Y) : -MathF.Abs(side.Y);
        side = Vector2.Normalize(side);
        float sx = (centre.X - EdgeInset) / MathF.Max(MathF.Abs(side.X), 1e-4f);
        float sy = (centre.Y - EdgeInset) / MathF.Max(MathF.Abs(side.Y), 1e-4f);
        float reach = MathF.Min(sx, sy);
        var edge = new Vector2(centre.X + side.X * reach, centre.Y - side.Y * reach);
        // The lower corners hold the stick and the UP, DOWN and CAM buttons: an arrow on a side edge stays above them.
        bool overControls = edge.X < ControlsWidth || edge.X > canvas.X - ControlsWidth;
        if (overControls) edge.Y = MathF.Min(edge.Y, canvas.Y - ControlsHeight);
        Marker.Position = edge;
        if (Arrow != null)
            Arrow.Text = MathF.Abs(side.X) >= MathF.Abs(side.Y) ? (side.X > 0f ? "\u2192" : "\u2190") : (side.Y > 0f ? "\u2191" : "\u2193");
    }

    /// <summary>The size of the lower corners the controls take, in canvas units.</summary>
    private const float ControlsWidth = 330f;
    private const float ControlsHeight = 360f;

    private static string[] Numbered(string unit, int count)
    {
        var texts = new string[count + 1];
        for (int i = 0; i <= count; i++) texts[i] = i + unit;
        return texts;
    }
}
