using Bitewater.Game.Autoplay;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Autoplay;

/// <summary>
/// The ends of the difficulty curve: a novice wins the first level of every mode, the expert the last. The whole
/// curve is the bench's (difficulty).
/// </summary>
public sealed class PilotSkillTests
{
    public static TheoryData<string, int, string, int> Ends() => new()
    {
        { HuntMode.Name, 1, "novice", 1 }, { HuntMode.Name, 1, "novice", 2 }, { HuntMode.Name, 1, "novice", 3 },
        { ScubaMode.Name, 1, "novice", 1 }, { ScubaMode.Name, 1, "novice", 2 }, { ScubaMode.Name, 1, "novice", 3 },
        { SharkMode.Name, 1, "novice", 1 }, { SharkMode.Name, 1, "novice", 2 }, { SharkMode.Name, 1, "novice", 3 },
        { HuntMode.Name, 10, "expert", 1 }, { ScubaMode.Name, 10, "expert", 1 }, { SharkMode.Name, 10, "expert", 1 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_pilot_wins(string mode, int level, string skill, int seed)
    {
        ModeInfo info = GameModes.Table.Find(mode)!;

        GameAutoplay.Outcome outcome = GameAutoplay.Play(info, level, PilotSkill.Named(skill)!, seed);

        Assert.True(outcome.Won, $"{mode} {level} {skill} seed {seed}: {outcome.Line ?? "no result"}");
        Assert.InRange(outcome.Seconds, 1f, outcome.LimitSeconds);
    }
}
