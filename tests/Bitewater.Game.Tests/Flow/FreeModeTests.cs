using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Tests.Flow;

public sealed class FreeModeTests
{
    [Fact]
    public void W_walks_the_eye_forward_and_a_drag_turns_it()
    {
        var host = FlowHost.At(SceneNames.FreeMode);
        SceneObject eye = host.Scene.MainCamera!.SceneObject;
        Vector3 start = eye.Position;
        Vector3 facing = eye.Forward;

        host.Key(Key.W, true);
        host.RunFor(1f);
        host.Key(Key.W, false);
        Assert.InRange(Vector3.Dot(eye.Position - start, Vector3.Normalize(facing with { Y = 0f })), 8f, 10f);

        host.Touch(0, true, new Vector2(640f, 400f));
        host.Step();
        host.Input.FingerMove(0, new Vector2(840f, 400f));
        host.Step();
        host.Touch(0, false, new Vector2(840f, 400f));
        host.Step();
        Assert.True(Vector3.Dot(eye.Forward, facing) < 0.9f);
    }

    [Fact]
    public void The_eye_stays_above_the_water()
    {
        var host = FlowHost.At(SceneNames.FreeMode);

        host.Key(Key.C, true);
        host.RunFor(3f);

        Assert.True(host.Scene.MainCamera!.SceneObject.Position.Y >= 1.4f - 1e-4f);
    }

    [Fact]
    public void Home_and_Escape_lead_back_to_the_menu_and_write_no_key()
    {
        var host = FlowHost.At(SceneNames.FreeMode);

        host.Input.Tap(Key.Escape);
        host.Step();

        Assert.Equal(SceneNames.Home, host.SceneName);
        Assert.Equal(0, host.Store.SaveCount);
    }
}
