using Bitewater.Engine;

namespace Bitewater.Rendering;

/// <summary>The names of the pictures a scene may show: those of its images, hidden ones included (a dialogue's),
/// and those it lists besides (the pain flash's). The window makes and uploads them all as the scene loads.</summary>
public static class ScenePictureNames
{
    public static void Collect(Scene scene, List<string> names)
    {
        names.Clear();
        var images = new List<Bitewater.Engine.UI.Image>();
        for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].GetComponentsInChildren(images, includeInactive: true);
        foreach (Bitewater.Engine.UI.Image image in images)
            if (!string.IsNullOrEmpty(image.Sprite) && !names.Contains(image.Sprite)) names.Add(image.Sprite);
        if (scene.FindPart<ScenePictures>() is { } pictures)
            for (int i = 0; i < pictures.Names.Count; i++)
                if (!names.Contains(pictures.Names[i])) names.Add(pictures.Names[i]);
    }
}
