namespace Bitewater.Engine.Core;

/// <summary>A scene of the build: its name and the code that lays it out.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    /// <summary>A scene with nothing in it: a stand-in for one that a test only needs to see arrive.</summary>
    public static SceneDefinition Empty(string name) => new(name, static _ => { });
}

/// <summary>The scenes of the game in build order; index 0 is the first scene the game shows.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneDefinition> scenes = new();

    /// <summary>Where the game goes when a scene it does not have is asked for, so the player is never left on a
    /// loading image for good; null stays put.</summary>
    public string? FallbackScene { get; set; }

    public SceneCatalogue Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is listed twice", nameof(name));
        scenes.Add(new SceneDefinition(name, build));
        return this;
    }

    public int Count => scenes.Count;
    public SceneDefinition this[int index] => scenes[index];
    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }
}
