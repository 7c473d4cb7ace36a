using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>The hunt's meshes and sounds by name, from the game's content cache.</summary>
public static class HuntContent
{
    public const int Seed = 7;
    public const float ShoreSize = 200f;

    /// <summary>The shore in 4 x 4 pieces, culled one by one.</summary>
    public static IReadOnlyList<MeshData> Shore => GameContent.Meshes("SwampShore", () => TerrainModels.ShoreTiles(Seed, ShoreSize, 64, 4));
    public static MeshData Water => GameContent.Mesh("SwampWater", () => WaterModels.SwampSurface(ShoreSize, 24, Seed));
    public static SwampSceneryMeshes Scenery => GameContent.Cached("SwampScenery", () => SwampScenery.Build(Seed));
    public static AlligatorMeshes Alligator => GameContent.Cached("Alligator", AlligatorMeshes.Build);

    /// <summary>A unit-long bar starting at its origin and running along +x, so scaling x shortens it from the right.</summary>
    public static MeshData HealthBar => GameContent.Mesh("HealthBar", () => Box(new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.09f, 0.03f), Color32.White));
    public static MeshData LifeMarker => GameContent.Mesh("LifeMarker", () => Diamond(0.07f));

    public static AudioClip Bite => GameContent.Sound("Bite");
    public static AudioClip GatorDeath => GameContent.Sound("GatorDeath");
    public static AudioClip Ambience => GameContent.Sound("Ambience");
    public static AudioClip Click => GameContent.Sound("Click");

    private static MeshData Box(Vector3 center, Vector3 size, Color32 color)
    {
        var b = new MeshBuilder { Color = color };
        b.Box(center, size);
        return b.Build();
    }

    // A small upright diamond, seen the same from every side.
    private static MeshData Diamond(float radius)
    {
        var b = new MeshBuilder { Color = Color32.White };
        b.Ellipsoid(Vector3.Zero, new Vector3(radius, radius * 1.4f, radius), segments: 4, rings: 2);
        return b.Build();
    }
}
