namespace Bitewater.Game.Autoplay;

/// <summary>
/// How a pilot's hands and eyes compare with a person's. <see cref="Expert"/> is the pilot at its best: it sees the
/// world as it is, aims true, turns as fast as it likes and presses as often as a button takes. The others see the
/// world as it was a moment ago, notice new things only after that moment, wobble, turn no faster than a hand on
/// a mouse and press a button only so often.
/// </summary>
/// <param name="Name">The name <c>--autoplay-skill</c> takes.</param>
/// <param name="ReactionSeconds">How old the world a pilot sees is, and how long a new thing is in view before it is noticed.</param>
/// <param name="AimNoiseDegrees">How far off a shot or a heading is, drawn afresh every so often.</param>
/// <param name="SteerNoise">How much a stick wobbles, as a share of its full throw.</param>
/// <param name="TurnDegreesPerSecond">The fastest a hand turns a view or a heading; infinity for no cap.</param>
/// <param name="PressesPerSecond">How often a button can be pressed anew; infinity for every frame.</param>
/// <param name="Lead">The share of what a moving target travels during the reaction time that the pilot makes up by aiming ahead.</param>
public sealed record PilotSkill(
    string Name,
    float ReactionSeconds,
    float AimNoiseDegrees,
    float SteerNoise,
    float TurnDegreesPerSecond,
    float PressesPerSecond,
    float Lead)
{
    public static readonly PilotSkill Expert = new("expert", 0f, 0f, 0f, float.PositiveInfinity, float.PositiveInfinity, 0f);
    public static readonly PilotSkill Casual = new("casual", 0.25f, 1.5f, 0.12f, 360f, 6f, 1f);
    public static readonly PilotSkill Novice = new("novice", 0.4f, 3f, 0.25f, 240f, 4f, 1f);

    /// <summary>The skills, easiest opponent first.</summary>
    public static IReadOnlyList<PilotSkill> All { get; } = [Novice, Casual, Expert];

    /// <summary>Seconds between two presses of a button.</summary>
    public float PressInterval => float.IsPositiveInfinity(PressesPerSecond) ? 0f : 1f / PressesPerSecond;

    /// <summary>The skill of that name, or null for a name no skill has.</summary>
    public static PilotSkill? Named(string name)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == name) return All[i];
        return null;
    }
}
