using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// Where the menus play their clicks. A missing source throws, which ends the handler at that step:
/// the designer gives the main camera (and the objects that need one) a sound source.
/// </summary>
public static class SoundSources
{
    public static AudioSource MainCamera(Scene scene) =>
        scene.MainCamera?.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException("the main camera has no sound source");

    public static AudioSource Own(Script script) =>
        script.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"'{script.Name}' has no sound source");
}
