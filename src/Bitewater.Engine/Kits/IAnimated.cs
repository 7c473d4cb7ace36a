namespace Bitewater.Engine.Kits;

/// <summary>A player advanced once a frame in game time, after the frame's updates and before the late work.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
