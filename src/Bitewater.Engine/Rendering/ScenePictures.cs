namespace Bitewater.Engine.Rendering;

/// <summary>
/// Pictures a scene shows that no image of it names (the pain flash's), listed as the scene is built so the
/// window makes and uploads them while the scene loads rather than on their first showing in play.
/// </summary>
public sealed class ScenePictures
{
    private readonly List<string> names = new();

    public IReadOnlyList<string> Names => names;

    public void Add(string name)
    {
        if (!names.Contains(name)) names.Add(name);
    }
}
