using Bitewater.Engine;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// The eased see-through fade of whatever stands between the dive's camera and the diver (a shark, a kelp stand):
/// it closes on its goal at the same rate everywhere and snaps solid at the end, so nothing is left a hair short of
/// opaque.
/// </summary>
public static class SightFade
{
    /// <summary>The share of the way to its goal a fade closes in a frame of <paramref name="deltaTime"/> seconds.</summary>
    public static float Ease(float deltaTime) => 1f - MathF.Exp(-8f * deltaTime);

    /// <summary>The alpha after one frame's step from <paramref name="alpha"/> toward <paramref name="goal"/>.</summary>
    public static float Step(float alpha, float goal, float ease)
    {
        float next = alpha + (goal - alpha) * ease;
        return next > 0.99f ? 1f : next;
    }

    /// <summary>Writes the alpha into the material's tint, only when it changes.</summary>
    public static void Apply(Material look, float alpha)
    {
        var shown = (byte)MathF.Round(alpha * 255f);
        if (look.Tint.A != shown) look.Tint = look.Tint.WithAlpha(shown);
    }
}
