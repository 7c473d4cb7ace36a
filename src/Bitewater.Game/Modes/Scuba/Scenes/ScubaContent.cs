/*
 * Names the dive's meshes and sounds and asks GameContent for them by string key, handing over a
 * builder with the key for the meshes. The floor's height function and the seabed mesh share one
 * seed and depth, so what is placed through FloorAt or OnFloor goes by the same ground.
 * ScubaLevelGroup takes its rings and beams from here and keeps shark paths above FloorAt.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>The dive's meshes and sounds by name, from the game's content cache.</summary>
public static class ScubaContent
{
    /// <summary>
    /// Goes into the floor's heights as well as the scenery, so a new value also shifts how low a
    /// shark's path may run.
    /// </summary>
    public const int Seed = 11;
    public const float ReefSize = 180f;
    public const float Depth = 16f;
    public const float ReefEdge = 78f;

    public static float FloorAt(float x, float z) => WaterModels.SeabedHeight(x, z, Seed, Depth);

    public static MeshData Seabed => GameContent.Mesh("ReefSeabed", () => WaterModels.Seabed(Seed, ReefSize, Depth, 30));
    public static MeshData SurfaceAbove => GameContent.Mesh("ReefSurfaceAbove", () => WaterModels.SeaSurface(ReefSize * 2f, 24, Seed));
    // The eye stays within a few metres of the reef's edge, and the fog is full 62 m from it.
    public static MeshData SurfaceBelow => GameContent.Mesh("ReefSurfaceBelow", () => ReefModels.SurfaceFromBelow(ReefSize * 2f, 30, Seed, SkyBelow.Zenith, ripplesTo: ReefEdge + 66f));
    public static ReefSceneryMeshes Scenery => GameContent.Cached("ReefScenery", () => ReefScenery.BuildMeshes(Seed));
    public static LightShaftMeshes LightShafts => GameContent.Cached("ReefLightShafts", () => new LightShaftMeshes(ReefModels.LightShafts(Seed, 110f, 14f)));
    public static MeshData Diver => GameContent.Mesh("Diver", SeaCreatureModels.Diver);
    public static SwimmingParts Shark => GameContent.Cached("ReefShark", () => SeaCreatureModels.SharkParts(Color32.FromRgb(0x4A5E70), Color32.FromRgb(0x6F8496)));
    public static MeshData Ring => GameContent.Mesh("ObjectiveRing", ReefModels.Ring);
    public static MeshData Beam => GameContent.Mesh("ObjectiveBeam", () => ReefModels.Beam(16f));
    public static MeshData BloodCloud => GameContent.Mesh("BloodCloud", () => SeaCreatureModels.BloodCloud(Seed));
    /// <summary>
    /// The index goes into both key and seed: Bubbles(2) asks for "Bubbles2", built from seed 13,
    /// so two indexes never share an entry.
    /// </summary>
    public static MeshData Bubbles(int i) => GameContent.Mesh("Bubbles" + i, () => ReefModels.Bubbles(Seed + i));
    /// <summary>
    /// Seeds count up from 77, so FishSchool(1) is built from 78.
    /// </summary>
    public static MeshData FishSchool(int i) => GameContent.Mesh("FishSchool" + i, () => ReefModels.FishSchool(Seed * 7 + i));

    public static AudioClip Bite => GameContent.Sound("Bite");
    public static AudioClip Underwater => GameContent.Sound("UnderwaterAmbience");
    public static AudioClip BubbleSound => GameContent.Sound("Bubbles");
    public static AudioClip Click => GameContent.Sound("Click");
    public static AudioClip RingChime => GameContent.Sound("RingChime");
    public static AudioClip WinJingle => GameContent.Sound("WinJingle");

    /// <summary>The sky above the water, and the bright blue "sky" of the sea seen from below.</summary>
    public static readonly SkyMaterial SkyAbove = new()
    {
        Name = "SeaDay",
        Zenith = new Color32(60, 120, 200, 255),
        Horizon = new Color32(185, 220, 240, 255),
        Ground = new Color32(30, 90, 120, 255),
    };

    /// <summary>
    /// Its Zenith is also passed to SurfaceFromBelow, so a change here reaches the surface mesh
    /// too, when that is built.
    /// </summary>
    public static readonly SkyMaterial SkyBelow = new()
    {
        Name = "SeaBelow",
        Zenith = new Color32(90, 190, 215, 255),
        Horizon = new Color32(22, 100, 130, 255),
        Ground = new Color32(10, 50, 75, 255),
    };

    /// <summary>
    /// The lift is added to the floor's own height at that spot, so 0 gives a point on the floor
    /// itself.
    /// </summary>
    public static Vector3 OnFloor(float x, float z, float lift = 0f) => new(x, FloorAt(x, z) + lift, z);
}
