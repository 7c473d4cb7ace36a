using Bitewater.Engine.Time;

namespace Bitewater.Engine.Input;

/// <summary>Feeds one frame of input into the state: the window's devices, a script, or a test.</summary>
public interface IInputSource
{
    void Poll(InputState state, GameTime time);
}
