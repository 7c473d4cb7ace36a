using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// A hand's unsteadiness: an offset in -1..1 on each axis that drifts from one random aim to the next every
/// <see cref="DriftSeconds"/>. A skill without noise draws no dice, so an exact pilot plays as it always did.
/// </summary>
public sealed class Wobble
{
    public const float DriftSeconds = 0.5f;

    private readonly float amplitude;
    private Vector2 from;
    private Vector2 to;
    private float since = float.NaN;

    /// <param name="amplitude">The largest offset, in whatever unit the caller scales by (degrees, stick throw).</param>
    public Wobble(float amplitude) => this.amplitude = amplitude;

    /// <summary>The offset now, scaled by the amplitude.</summary>
    public Vector2 At(float now, GameRandom random)
    {
        if (amplitude <= 0f) return Vector2.Zero;
        if (float.IsNaN(since) || now - since >= DriftSeconds)
        {
            from = float.IsNaN(since) ? Draw(random) : to;
            to = Draw(random);
            since = now;
        }
        float k = Math.Clamp((now - since) / DriftSeconds, 0f, 1f);
        return Vector2.Lerp(from, to, k) * amplitude;
    }

    private static Vector2 Draw(GameRandom random) => new(random.Range(-1f, 1f), random.Range(-1f, 1f));
}
