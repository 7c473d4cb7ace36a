using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>The game's pictures, made in code on first use and kept: icons, gun pictures, overlays.</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Func<SpriteImage>> Makers = new();
    private static readonly Dictionary<string, SpriteImage> Made = new();
    private static readonly object Gate = new();

    static SpriteLibrary()
    {
        // Each family of pictures registers its makers here, and only here.
        MenuSprites.Register();
        GunSprites.Register();
        HuntSprites.Register();
        WaterSprites.Register();
    }

    public static void Register(string name, Func<SpriteImage> maker)
    {
        lock (Gate) Makers[name] = maker;
    }

    /// <summary>The picture of that name, or null when the game has none.</summary>
    public static SpriteImage? Get(string name)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out SpriteImage? image)) return image;
            if (!Makers.TryGetValue(name, out Func<SpriteImage>? maker)) return null;
            image = maker();
            Made[name] = image;
            return image;
        }
    }
}
