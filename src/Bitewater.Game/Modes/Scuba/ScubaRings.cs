using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>The dive's rings as the result screen counts them: reached (their marker off) and in all, in the level group shown.</summary>
public static class ScubaRings
{
    public static int Reached(SceneObject levels) => Count(levels, reachedOnly: true);

    public static int Total(SceneObject levels) => Count(levels, reachedOnly: false);

    private static int Count(SceneObject levels, bool reachedOnly)
    {
        for (int i = 0; i < levels.ChildCount; i++)
        {
            SceneObject level = levels.GetChild(i)!;
            if (!level.ActiveSelf) continue;
            SceneObject? points = level.FindChild(ScubaRoute.PointsName);
            if (points == null) return 0;
            int count = 0;
            for (int j = 0; j < points.ChildCount; j++)
            {
                MeshRenderer? marker = points.GetChild(j)!.GetComponent<MeshRenderer>();
                if (!reachedOnly || marker is { Enabled: false }) count++;
            }
            return count;
        }
        return 0;
    }
}
