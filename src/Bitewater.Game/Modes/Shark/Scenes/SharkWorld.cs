/*
 * Assembles the bay under one world root and returns the three objects whose state changes with
 * depth. What is seen and what is solid are made apart: the seabed, scenery and water get meshes
 * and no collider here, while sand, walls and rocks are colliders without a mesh, so a change to
 * the bay's shape has to be made on both sides. The two looks are shared presets: Build copies the
 * surface one onto the world and hands both to the light shafts' object, which stands outside the
 * world root and follows the shark.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Shark.Scenes;

/// <summary>
/// The bay: open sea off a beach at midday. The water surface, the sandy floor "Sand" with its dunes, kelp beds,
/// rocks and coral, the beach with palms and parasols, the walls that keep the shark in the bay, and the looks
/// above and under water (under water: blue, fogged, light falling in shafts from the surface).
/// </summary>
public static class SharkWorld
{
    /// <summary>The bay the shark may swim in: x within ±HalfWidth, z from -HalfWidth to ShoreWall.</summary>
    public const float HalfWidth = 80f, ShoreWall = 52f;

    public static readonly SkyMaterial BeachDay = new()
    {
        Name = "BeachDay",
        Zenith = new Color32(62, 132, 214, 255),
        Horizon = new Color32(196, 224, 242, 255),
        Ground = new Color32(40, 110, 150, 255),
    };

    public static readonly SkyMaterial UnderSea = new()
    {
        Name = "UnderSea",
        Zenith = new Color32(70, 160, 205, 255),
        Horizon = new Color32(22, 92, 130, 255),
        Ground = new Color32(6, 32, 54, 255),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so BeachDay has to stay above this one
    /// or Sky would be null. The fog colour is close to the sky's Horizon, so distant things fade
    /// into it, and the fog ends at 280, inside the follow camera's far clip of 400.
    /// </summary>
    public static readonly EnvironmentLook SurfaceLook = new()
    {
        Sky = BeachDay,
        FogEnabled = true,
        FogColor = new Color32(192, 220, 236, 255),
        FogStart = 70f,
        FogEnd = 280f,
        LightDirection = Vector3.Normalize(new Vector3(0.25f, -1f, 0.35f)),
        LightColor = new Color32(255, 248, 232, 255),
        AmbientColor = new Color32(120, 140, 160, 255),
    };

    /// <summary>
    /// Needs UnderSea declared above it, for the same reason. Fog here is complete at 46 units,
    /// against 280 above the water.
    /// </summary>
    public static readonly EnvironmentLook UnderLook = new()
    {
        Sky = UnderSea,
        FogEnabled = true,
        FogColor = new Color32(20, 88, 122, 255),
        FogStart = 6f,
        FogEnd = 46f,
        LightDirection = Vector3.Normalize(new Vector3(0.1f, -1f, 0.2f)),
        LightColor = new Color32(175, 225, 255, 255),
        AmbientColor = new Color32(70, 120, 150, 255),
    };

    /// <summary>
    /// The shark has to exist before this call, because the light shafts take it as their target.
    /// </summary>
    public static SharkWorldParts Build(Scene scene, SceneObject shark)
    {
        var parts = new SharkWorldParts();
        SceneObject world = scene.CreateObject("Bay_World");
        EnvironmentLook look = world.AddComponent(new EnvironmentLook());
        // Copied rather than attached: SurfaceLook is static and also serves as the Surface preset
        // below, so changes to the world's own look must not reach it.
        CopyLook(SurfaceLook, look);
        parts.World = world;

        IReadOnlyList<MeshData> seabed = SharkContent.Seabed;
        SceneObject floor = scene.CreateObject("Seabed", world);
        for (int i = 0; i < seabed.Count; i++)
            floor.AddChild("Seabed" + i).AddComponent(new MeshRenderer { Mesh = seabed[i], Material = new Material { Name = "Seabed", CullBackFaces = true } });
        BuildScenery(scene, world);

        parts.WaterSurface = scene.CreateObject("WaterSurface", world);
        parts.WaterSurface.AddComponent(new MeshRenderer { Mesh = SharkContent.Water, Material = new Material { Name = "Sea", Translucent = true, MainTexture = WaterSprites.Ripples } });
        parts.WaterSurface.AddComponent(new TextureOffset());

        BuildSand(scene, world);
        BuildWalls(scene, world);
        BuildRocks(scene, world);

        SceneObject ambience = scene.CreateObject("Ambience", world);
        ambience.AddComponent(new AudioSource { Clip = SharkContent.Ocean, Loop = true, PlayOnAwake = true, Volume = 0.5f });

        // Created without the world as parent, so switching the world object leaves it alone. It
        // starts inactive, as the scene opens with the surface look.
        parts.WaterBg = scene.CreateObject("WaterBg");
        parts.WaterBg.AddComponent(new MeshRenderer { Mesh = SharkContent.LightShafts, Material = new Material { Name = "LightShafts", Translucent = true, Unlit = true } });
        parts.WaterBg.AddComponent(new KeepOverhead { Target = shark, Height = 0f });
        parts.WaterBg.AddComponent(new UnderwaterLook { Under = UnderLook, Surface = SurfaceLook });
        parts.WaterBg.SetActive(false);
        return parts;
    }

    // Each cell's object stands at its middle, for the distance to it; its meshes were built where they stand in
    // the bay, so their objects sit at the world's origin.
    private static void BuildScenery(Scene scene, SceneObject world)
    {
        IReadOnlyList<BayCell> cells = SharkContent.Scenery.Cells;
        SceneObject props = scene.CreateObject("Scenery", world);
        for (int i = 0; i < cells.Count; i++)
        {
            SceneObject cell = props.AddChild("Scenery" + i);
            // The cell is placed before its pieces are added; moved afterwards, it would carry
            // them away from where their meshes belong.
            cell.Position = cells[i].Centre;
            // The far pieces share one parent so that the LodGroup can be given them as a single
            // object.
            SceneObject far = cell.AddChild("Distant");
            for (int k = 0; k < cells[i].Near.Count; k++) Piece(cell, "Near" + k, cells[i].Near[k]);
            for (int k = 0; k < cells[i].Far.Count; k++) Piece(far, "Far" + k, cells[i].Far[k]);
            cell.AddComponent(new LodGroup { Far = far, FarDistance = BayScenery.FarFrom });
        }
    }

    private static void Piece(SceneObject parent, string name, MeshData mesh)
    {
        SceneObject piece = parent.AddChild(name);
        // This sets the world position, not the local one, and so cancels the cell's offset: under
        // a cell at (20, 0, 10) the piece gets a local position of (-20, 0, -10).
        piece.Position = Vector3.Zero;
        piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Scenery" } });
    }

    /// <summary>
    /// Copies member by member: a setting added to the presets must be added here too, or the world
    /// keeps its default for it.
    /// </summary>
    private static void CopyLook(EnvironmentLook from, EnvironmentLook to)
    {
        to.Sky = from.Sky;
        to.FogEnabled = from.FogEnabled;
        to.FogColor = from.FogColor;
        to.FogStart = from.FogStart;
        to.FogEnd = from.FogEnd;
        to.LightDirection = from.LightDirection;
        to.LightColor = from.LightColor;
        to.AmbientColor = from.AmbientColor;
    }

    // The open floor is one box; toward the beach the floor climbs in steps, each a box under the slope.
    private static void BuildSand(Scene scene, SceneObject world)
    {
        SceneObject sand = scene.CreateObject("SandFloor", world);
        float openTop = -BeachModels.FloorDepth + 0.3f;
        // The box is 10 tall, so a centre 5 below openTop puts its upper face at openTop. In z it
        // runs from -99 to 51, and in x from -90 to 90, past the walls.
        SandBox(sand, new Vector3(0f, openTop - 5f, -24f), new Vector3(2f * HalfWidth + 20f, 10f, 2f * HalfWidth - 10f));
        const float step = 6f;
        // Steps overlap the open box, and the higher top is the one met. The last step begins
        // short of 58 and ends at or beyond it, so sand continues past the shore wall at 52.
        for (float z = BeachModels.ShelfStart - 4f; z < ShoreWall + step; z += step)
        {
            // Height is sampled once, at x = 0 and the middle of the step, and holds for the box's
            // full width: a step from z = 40 to 46 takes the height at 43, plus 0.2.
            float top = BeachModels.FloorHeight(0f, z + step * 0.5f, SharkContent.Seed) + 0.2f;
            SandBox(sand, new Vector3(0f, top - 5f, z + step * 0.5f), new Vector3(2f * HalfWidth + 20f, 10f, step));
        }
    }

    private static void SandBox(SceneObject parent, Vector3 centre, Vector3 size)
    {
        // The name is what SharkCollider compares on contact; a box named otherwise would still be
        // solid but would not set the sand flag.
        SceneObject box = parent.AddChild(SharkCollider.SandName);
        box.LocalPosition = centre;
        box.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>
    /// Each wall is 2 thick with its centre 1 outside the limit, so its inner face lies exactly on
    /// it: the east wall spans x from 80 to 82. The side walls run from z = -110 to 110, past both
    /// end walls, which closes the corners. All reach from y = -7 to 1.
    /// </summary>
    private static void BuildWalls(Scene scene, SceneObject world)
    {
        SceneObject walls = scene.CreateObject("BayWalls", world);
        Wall(walls, "Wall_Shore", new Vector3(0f, -3f, ShoreWall + 1f), new Vector3(2f * HalfWidth, 8f, 2f));
        Wall(walls, "Wall_Sea", new Vector3(0f, -3f, -HalfWidth - 1f), new Vector3(2f * HalfWidth, 8f, 2f));
        Wall(walls, "Wall_East", new Vector3(HalfWidth + 1f, -3f, 0f), new Vector3(2f, 8f, 2f * HalfWidth + 60f));
        Wall(walls, "Wall_West", new Vector3(-HalfWidth - 1f, -3f, 0f), new Vector3(2f, 8f, 2f * HalfWidth + 60f));
    }

    private static void Wall(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        SceneObject wall = parent.AddChild(name);
        wall.LocalPosition = centre;
        wall.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>
    /// Spheres stand in for the rocks' shapes, at places taken from the same scenery data as the
    /// cells. Their name differs from the sand's, so touching one leaves the sand flag as it is.
    /// </summary>
    private static void BuildRocks(Scene scene, SceneObject world)
    {
        SceneObject rocks = scene.CreateObject("Rocks", world);
        IReadOnlyList<(Vector3 centre, float radius)> places = SharkContent.Scenery.Rocks;
        for (int i = 0; i < places.Count; i++)
        {
            SceneObject rock = rocks.AddChild("Rock");
            rock.LocalPosition = places[i].centre;
            rock.AddComponent(new SphereCollider { Radius = places[i].radius });
        }
    }
}
