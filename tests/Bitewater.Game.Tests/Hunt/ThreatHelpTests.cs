using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>Arrows at the view's edges for alligators closing in out of sight, and a mark toward a bite.</summary>
public sealed class ThreatHelpTests
{
    [Fact]
    public void An_alligator_out_of_view_gets_an_arrow_on_its_side_and_a_bite_marks_its_direction()
    {
        // Level 8's alligators come from all round, so the first is as likely behind as ahead.
        var hunt = new HuntDriver(level: 8);
        hunt.Host.Step();
        hunt.Begin();
        SceneObject left = hunt.Host.Scene.FindIncludingInactive("ThreatLeft")!;
        SceneObject right = hunt.Host.Scene.FindIncludingInactive("ThreatRight")!;
        SceneObject mark = hunt.Host.Scene.FindIncludingInactive("BiteMark")!;

        Assert.True(hunt.Host.RunUntil(() => left.ActiveInHierarchy || right.ActiveInHierarchy, 20f), "no arrow for a close alligator");
        SceneObject gator = hunt.NearestAlligator()!;
        Vector3 to = gator.Position - hunt.Body.SceneObject.Position;
        float bearing = Euler.DeltaAngle(hunt.Body.Yaw, MathF.Atan2(to.X, to.Z) * Euler.Rad2Deg);
        Assert.True(MathF.Abs(bearing) > 30f, $"the alligator is in view at {bearing}");
        Assert.Equal(bearing < 0f, left.ActiveInHierarchy);

        Assert.True(hunt.Host.RunUntil(() => mark.ActiveInHierarchy, 30f), "no bite");
        Vector2 at = mark.GetComponent<UiRect>()!.Position;
        Assert.Equal(170f, at.Length(), 1);
        Assert.True(bearing < 0f ? at.X < 0f : at.X > 0f, $"a bite from {bearing} marked at {at}");
        hunt.Host.RunFor(2f);
        Assert.False(mark.ActiveInHierarchy);
    }
}
