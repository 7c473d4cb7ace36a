using System.Collections.Concurrent;
using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>
/// The one cache of the game's content made in code: sounds, meshes and pictures by name, each made on first use
/// and shared after, so a scene loaded again reuses what the renderer and the sound output already hold.
/// Scene families name their pieces through this (HuntContent, FlowContent, ...), never with caches of their own.
/// </summary>
public static class GameContent
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Sounds = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<object>> Models = new(StringComparer.Ordinal);

    /// <summary>One of the game's sounds by its name ("PistolShot", "Bite"...).</summary>
    public static AudioClip Sound(string name) => Sounds.GetOrAdd(name, static n => new Lazy<AudioClip>(() =>
    {
        foreach (SoundEntry entry in GameSounds.All)
            if (entry.Name == n) return ToClip(n, entry.Build());
        throw new KeyNotFoundException($"the game has no sound '{n}'");
    })).Value;

    /// <summary>The mesh of that name, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static MeshData Mesh(string name, Func<MeshData> make) => Cached(name, make);

    /// <summary>A mesh in several pieces (chunks culled one by one), made once.</summary>
    public static IReadOnlyList<MeshData> Meshes(string name, Func<IReadOnlyList<MeshData>> make) => Cached(name, make);

    /// <summary>Any other built content (a set of meshes, say) under a name, made once. A lookup of content already
    /// made allocates nothing (the adding's closure lives in its own method), so per-frame paths may use it.</summary>
    public static T Cached<T>(string name, Func<T> make) where T : class =>
        Models.TryGetValue(name, out Lazy<object>? made) ? (T)made.Value : Add(name, make);

    private static T Add<T>(string name, Func<T> make) where T : class =>
        (T)Models.GetOrAdd(name, _ => new Lazy<object>(() => make())).Value;

    /// <summary>A picture by name, or null when the game has none.</summary>
    public static SpriteImage? Sprite(string name) => SpriteLibrary.Get(name);

    /// <summary>The one way from a synthesised sound to a clip the engine plays: the game's sounds are all mono.</summary>
    public static AudioClip ToClip(string name, SoundData data)
    {
        if (data.Channels != 1) throw new ArgumentException($"sound '{name}' has {data.Channels} channels; the game plays mono clips");
        return new AudioClip(name, data.Samples, data.SampleRate);
    }
}
