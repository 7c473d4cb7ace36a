using Bitewater.Engine;

namespace Bitewater.Game.Play.Scenes;

/// <summary>
/// The template of the pain flash a bite places in the scene. Its first copies are made and its picture listed as
/// the level loads, so a first bite costs no more than any later one.
/// </summary>
public static class PainFade
{
    /// <summary>Flashes alive at once: each lasts under a second, and more bites than this in one are rare.</summary>
    public const int PrewarmedCopies = 3;

    public static SceneObject Build(Scene scene, string name, string picture)
    {
        SceneObject painFade = scene.CreateObject(name);
        painFade.AddComponent(new PainFlash());
        painFade.SetActive(false);
        scene.Runtime.PrewarmCopies(painFade, PrewarmedCopies);
        scene.Pictures.Add(picture);
        return painFade;
    }
}
