using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// Moves the main camera through a few points over <see cref="Seconds"/>, easing in and out at each one and
/// looking at the matching point of <see cref="Targets"/>: one camera move of the cutscene. Starts when its part is shown.
/// </summary>
public sealed class CameraGlide : Script
{
    public Vector3[] Points = [];
    public Vector3[] Targets = [];
    public float Seconds = 5f;
    private float clock;
    private SceneObject? camera;

    protected override void Start()
    {
        camera = Scene.MainCamera?.SceneObject ?? throw new InvalidOperationException("the cutscene has no main camera to move");
        Place(0f);
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Place(MathF.Min(clock / Seconds, 1f));
    }

    private void Place(float progress)
    {
        if (Points.Length == 0 || camera == null) return;
        float along = progress * (Points.Length - 1);
        int from = Math.Min((int)along, Points.Length - 1);
        int to = Math.Min(from + 1, Points.Length - 1);
        float t = along - from;
        t = t * t * (3f - 2f * t);
        camera.LocalPosition = Vector3.Lerp(Points[from], Points[to], t);
        camera.LookAt(Vector3.Lerp(Targets[from], Targets[to], t));
    }
}
