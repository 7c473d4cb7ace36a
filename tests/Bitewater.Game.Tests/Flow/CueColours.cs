using Bitewater.Engine;

namespace Bitewater.Game.Tests.Flow;

/// <summary>Flashes over the view read by kind: a hurt's red and a kill's gold.</summary>
internal static class CueColours
{
    /// <summary>"Red" and "Gold" in the order seen; any other colour is written out, so the table fails on it.</summary>
    public static string Read(List<Color32> flashes)
    {
        var kinds = new List<string>();
        foreach (Color32 c in flashes)
        {
            if (c.R > 200 && c.G < 40 && c.B < 40) kinds.Add("Red");
            else if (c.R > 200 && c.G > 170 && c.B < 140) kinds.Add("Gold");
            else kinds.Add(c.ToString());
        }
        return string.Join(",", kinds);
    }
}
