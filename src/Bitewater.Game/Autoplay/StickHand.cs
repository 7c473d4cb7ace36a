using System.Numerics;
using Bitewater.Engine.Core;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// A thumb on a stick: it wobbles by the skill's steering noise and crosses the stick's full throw no faster than
/// the skill's hand turns a quarter turn. An exact skill passes the stick through untouched.
/// </summary>
public sealed class StickHand
{
    /// <summary>The turn, in degrees, that a hand makes in the time its thumb sweeps the stick from centre to edge.</summary>
    public const float ThrowDegrees = 90f;

    private readonly Wobble wobble;
    private readonly float throwsPerSecond;
    private Vector2 stick;

    public StickHand(PilotSkill skill)
    {
        wobble = new Wobble(skill.SteerNoise);
        throwsPerSecond = skill.TurnDegreesPerSecond / ThrowDegrees;
    }

    /// <summary>The stick the thumb gets to this frame on its way to <paramref name="wanted"/>.</summary>
    public Vector2 Move(Vector2 wanted, float now, float frameSeconds, GameRandom random)
    {
        wanted += wobble.At(now, random);
        if (float.IsPositiveInfinity(throwsPerSecond)) return stick = wanted;
        Vector2 step = Clamp(wanted) - stick;
        float most = throwsPerSecond * frameSeconds;
        float length = step.Length();
        if (length > most) step *= most / length;
        return stick += step;
    }

    private static Vector2 Clamp(Vector2 v) => new(Math.Clamp(v.X, -1f, 1f), Math.Clamp(v.Y, -1f, 1f));
}
