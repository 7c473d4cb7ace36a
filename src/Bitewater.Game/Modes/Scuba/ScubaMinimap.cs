using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// The map in the corner: the whole reef north-up, with the diver, the sharks and the next point as dots. The
/// diver's dot carries a short heading tick.
/// </summary>
public sealed class ScubaMinimap : Script
{
    private readonly List<SceneObject> sharks = new();

    public SceneObject? Diver;
    public SceneObject? Levels;
    public UiRect? DiverDot;
    public UiRect? HeadingDot;
    public UiRect? PointDot;
    public UiRect[] SharkDots = [];
    /// <summary>Metres of reef from the centre to the map's edge.</summary>
    public float Reach = 80f;
    /// <summary>Canvas units from the map's centre to its edge.</summary>
    public float Half = 100f;

    protected override void LateUpdate()
    {
        if (Diver == null) return;
        Vector3 diver = Diver.Position;
        Place(DiverDot, diver);
        Vector3 heading = Diver.Forward;
        Place(HeadingDot, diver + Vector3.Normalize(new Vector3(heading.X, 0f, heading.Z) + new Vector3(1e-4f, 0f, 0f)) * 6f);

        SceneObject? point = ScubaRoute.NextPoint(Levels);
        if (PointDot != null)
        {
            PointDot.SceneObject.SetActive(point != null);
            if (point != null) Place(PointDot, point.Position);
        }

        sharks.Clear();
        Scene.FindAllWithTag(Tags.Sharks, sharks);
        for (int i = 0; i < SharkDots.Length; i++)
        {
            bool shown = i < sharks.Count;
            if (SharkDots[i].SceneObject.ActiveSelf != shown) SharkDots[i].SceneObject.SetActive(shown);
            if (shown) Place(SharkDots[i], sharks[i].Position);
        }
    }

    private void Place(UiRect? dot, Vector3 world)
    {
        if (dot == null) return;
        var at = new Vector2(world.X, -world.Z) / Reach * Half;
        float length = at.Length();
        if (length > Half) at *= Half / length;
        dot.Position = at;
    }
}
