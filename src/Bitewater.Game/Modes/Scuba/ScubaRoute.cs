using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>Reads the dive's chain as the player sees it: the point whose ring is still shown in the active level group.</summary>
public static class ScubaRoute
{
    /// <summary>The next point to reach, or null when none is shown (the chain is done, or no level is on).</summary>
    public static SceneObject? NextPoint(SceneObject? levels)
    {
        if (levels == null) return null;
        for (int i = 0; i < levels.ChildCount; i++)
        {
            SceneObject level = levels.GetChild(i)!;
            if (!level.ActiveSelf) continue;
            SceneObject? points = level.FindChild(PointsName);
            if (points == null) return null;
            for (int j = 0; j < points.ChildCount; j++)
            {
                SceneObject point = points.GetChild(j)!;
                if (point.ActiveSelf && point.GetComponent<MeshRenderer>() is { Enabled: true }) return point;
            }
            return null;
        }
        return null;
    }

    /// <summary>The child of a level group that holds its points, in chain order.</summary>
    public const string PointsName = "Points";
}
