/*
 * Checks the meshes that the model builders generate, calling the builders directly with no scene
 * or host. One table of builders feeds a theory that holds each mesh in it to the same limits of
 * size and soundness. The remaining tests cover what differs by kind: repeatable seeds, coarse
 * looks for a distance, tiled ground, jointed animals, flat water and gun muzzles. Ground tests
 * compare vertices with the height function, so mesh and function have to change together.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Tests.Content;

public class ModelTests
{
    /// <summary>
    /// Holds functions and not meshes, so a mesh is built only when its own case runs and a builder
    /// that throws fails that case alone. Seeds are fixed, which makes a failure repeatable.
    /// </summary>
    private static readonly Dictionary<string, Func<MeshData>> Models = new()
    {
        ["Alligator"] = AlligatorModel.Whole,
        ["AlligatorDistant"] = AlligatorModel.Distant,
        ["CypressDistant"] = () => SceneryModels.CypressTree(3, distant: true),
        ["Shotgun"] = GunModels.Shotgun,
        ["M1911"] = GunModels.M1911,
        ["Sniper"] = GunModels.Sniper,
        ["MuzzleFlash"] = GunModels.MuzzleFlash,
        ["Cypress"] = () => SceneryModels.CypressTree(3),
        ["Palm"] = () => SceneryModels.PalmTree(3),
        ["Reeds"] = () => SceneryModels.ReedClump(3),
        ["LilyPad"] = () => SceneryModels.LilyPad(3),
        ["Rock"] = () => SceneryModels.Rock(3),
        ["Log"] = () => SceneryModels.Log(3),
        ["Dock"] = SceneryModels.DockSegment,
        ["Hut"] = SceneryModels.Hut,
        ["Grass"] = () => SceneryModels.GrassTuft(3),
        ["Seaweed"] = () => SceneryModels.Seaweed(3),
        ["Coral"] = () => SceneryModels.Coral(3),
        ["BloodCloud"] = () => SeaCreatureModels.BloodCloud(3),
        ["Shore"] = () => TerrainModels.Shore(3, 140f),
        ["SwampWater"] = () => WaterModels.SwampSurface(140f),
        ["SeaWater"] = () => WaterModels.SeaSurface(300f),
        ["Seabed"] = () => WaterModels.Seabed(3, 300f),
        ["Shark"] = SeaCreatureModels.Shark,
        ["Dolphin"] = SeaCreatureModels.Dolphin,
        ["Swimmer"] = () => SeaCreatureModels.Swimmer(3),
        ["Diver"] = SeaCreatureModels.Diver,
        ["Boat"] = SeaCreatureModels.Boat,
        ["Buoy"] = SeaCreatureModels.Buoy,
        ["Waypoint"] = SeaCreatureModels.WaypointMarker,
        ["ArmsShotgun"] = () => HunterModels.Arms("Shotgun"),
        ["ArmsPistol"] = () => HunterModels.Arms("M1911"),
    };

    /// <summary>
    /// Only the keys become test data, and each case looks its builder up again by name. A new
    /// entry in the table is therefore tested with no other change.
    /// </summary>
    public static TheoryData<string> Names => new(Models.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_model_builds_small_and_sound(string name)
    {
        MeshData mesh = Models[name]();

        // Both ends are inclusive: an empty mesh fails, and so does one of 3000 triangles.
        Assert.InRange(mesh.TriangleCount, 1, 2999);
        // Normals and colours run parallel to the positions, one per vertex, and the loop below
        // relies on that when it reads them with the same index.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        foreach (ushort i in mesh.Indices)
        {
            // Indices count from zero, so one equal to VertexCount already points past the last
            // vertex.
            Assert.True(i < mesh.VertexCount);
        }

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vector3 p = mesh.Positions[i];
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"vertex {i} is {p}");
            // A normal left at zero length or never normalised fails here.
            Assert.InRange(mesh.Normals[i].Length(), 0.999f, 1.001f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Seeded_models_repeat_for_a_seed_and_differ_between_seeds(int seed)
    {
        MeshData a = SceneryModels.Rock(seed);
        MeshData again = SceneryModels.Rock(seed);
        // The offset of 10 keeps the compared seeds apart: 1 against 11, and 2 against 12.
        MeshData other = SceneryModels.Rock(seed + 10);

        Assert.Equal(a.Positions, again.Positions);
        Assert.NotEqual(a.Bounds, other.Bounds);
    }

    /// <summary>
    /// Each row pairs a full look with its coarse one. Seeded rows use seed 4 on both sides, so a
    /// difference in size comes from the level of detail and not from another random shape.
    /// </summary>
    public static TheoryData<string, Func<MeshData>, Func<MeshData>> DistantLooks => new()
    {
        { "Alligator", AlligatorModel.Whole, AlligatorModel.Distant },
        { "Cypress", () => SceneryModels.CypressTree(4), () => SceneryModels.CypressTree(4, distant: true) },
        { "CypressFar", () => SceneryModels.CypressTree(4), () => SceneryModels.CypressTree(4, Detail.Far) },
        { "Palm", () => SceneryModels.PalmTree(4), () => SceneryModels.PalmTree(4, distant: true) },
        { "ReedsFar", () => SceneryModels.ReedClump(4), () => SceneryModels.ReedClump(4, Detail.Far) },
        { "Grass", () => SceneryModels.GrassTuft(4), () => SceneryModels.GrassTuft(4, distant: true) },
        { "Rock", () => SceneryModels.Rock(4), () => SceneryModels.Rock(4, distant: true) },
        { "Coral", () => SceneryModels.Coral(4), () => SceneryModels.Coral(4, distant: true) },
        { "Seaweed", () => SceneryModels.Seaweed(4), () => SceneryModels.Seaweed(4, distant: true) },
        { "Spire", () => ReefModels.Spire(4), () => ReefModels.Spire(4, distant: true) },
    };

    [Theory]
    [MemberData(nameof(DistantLooks))]
    public void A_distant_look_keeps_the_size_with_half_the_triangles_or_fewer(string name, Func<MeshData> near, Func<MeshData> distant)
    {
        MeshData full = near(), coarse = distant();

        // With 101 triangles in the full look, 50 pass (100 <= 101) and 51 fail (102 > 101).
        Assert.True(coarse.TriangleCount * 2 <= full.TriangleCount, $"{name}: {coarse.TriangleCount} of {full.TriangleCount}");
        Vector3 size = full.Bounds.Size;
        // Each axis is held on its own to 15 percent either way, so a full width of 2 allows 1.7
        // to 2.3. A look that shrinks in one direction only is still caught.
        Assert.InRange(coarse.Bounds.Size.X, size.X * 0.85f, size.X * 1.15f);
        Assert.InRange(coarse.Bounds.Size.Y, size.Y * 0.85f, size.Y * 1.15f);
        Assert.InRange(coarse.Bounds.Size.Z, size.Z * 0.85f, size.Z * 1.15f);
    }

    [Fact]
    public void The_shore_in_tiles_is_the_same_ground_as_in_one_piece()
    {
        IReadOnlyList<MeshData> tiles = TerrainModels.ShoreTiles(7, 100f, 24, 4);
        MeshData whole = TerrainModels.Shore(7, 100f, 24);

        Assert.Equal(16, tiles.Count);
        // Equal totals mean that cutting the ground into tiles neither drops nor doubles a
        // triangle.
        Assert.Equal(whole.TriangleCount, tiles.Sum(t => t.TriangleCount));
        Assert.Equal(whole.Bounds.Min.X, tiles.Min(t => t.Bounds.Min.X), 3);
        Assert.Equal(whole.Bounds.Max.Z, tiles.Max(t => t.Bounds.Max.Z), 3);
        // Tiles are held to the height function itself, so vertices of neighbouring tiles at the
        // same X and Z agree in height and leave no step at the border.
        Assert.All(tiles.SelectMany(t => t.Positions), p => Assert.Equal(TerrainModels.ShoreHeight(p.X, p.Z, 7), p.Y, 4));
    }

    [Fact]
    public void Alligator_parts_chain_into_a_three_metre_animal_facing_forward()
    {
        AlligatorParts parts = AlligatorModel.Parts();

        Assert.Equal(3, parts.Tail.Count);
        Assert.Equal(4, parts.Legs.Count);
        MeshBounds whole = parts.Combined().Bounds;
        Assert.InRange(whole.Size.Z, 2.8f, 3.5f);
        // The feet stand at height zero, within 2 cm, in the combined animal.
        Assert.InRange(whole.Min.Y, -0.02f, 0.02f);

        // The head is forward of the body, the tail behind it, the legs either side.
        Vector3 head = parts.Body.Pivot + parts.Head.Pivot;
        // The allowance of 5 cm lets the neck joint sit slightly inside the front of the body; the
        // tail's joint gets the same at the rear.
        Assert.True(head.Z > parts.Body.Mesh.Bounds.Max.Z - 0.05f);
        Assert.True(parts.Tail[0].Pivot.Z < parts.Body.Mesh.Bounds.Min.Z + 0.05f);
        // The order of the legs matters here: the first lies at negative X and the second at
        // positive X.
        Assert.True(parts.Legs[0].Pivot.X < 0f && parts.Legs[1].Pivot.X > 0f);

        // The lower jaw hangs from a hinge inside the head's length; a positive X rotation drops its tip.
        Assert.InRange(parts.LowerJaw.Pivot.Z, parts.Head.Mesh.Bounds.Min.Z, parts.Head.Mesh.Bounds.Max.Z);
        // The jaw's mesh starts from its hinge, so its tip is more than 0.5 ahead of the turning
        // point. Turning by 0.5 radians lowers such a tip by about 0.5 * sin(0.5) = 0.24, which
        // leaves room for the drop of 0.2 asked for below.
        Assert.True(parts.LowerJaw.Mesh.Bounds.Max.Z > 0.5f);
        var open = new MeshBuilder();
        open.Append(parts.LowerJaw.Mesh, Matrix4x4.CreateRotationX(0.5f));
        Assert.True(open.Build().Bounds.Min.Y < parts.LowerJaw.Mesh.Bounds.Min.Y - 0.2f);
    }

    [Fact]
    public void Shark_tail_is_a_separate_part_behind_the_body()
    {
        SwimmingParts shark = SeaCreatureModels.SharkParts();

        Assert.True(shark.Tail.Pivot.Z < 0f);
        // The tail's mesh lies wholly behind its own pivot, within 1 cm, so a turn about the pivot
        // swings it from the root.
        Assert.True(shark.Tail.Mesh.Bounds.Max.Z <= 0.01f);
        Assert.InRange(shark.Combined().Bounds.Size.Z, 2.8f, 3.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Shore_height_matches_the_mesh_and_has_its_clearing_and_lagoon(int seed)
    {
        Assert.Equal(TerrainModels.ClearingHeight, TerrainModels.ShoreHeight(0f, 0f, seed));
        Assert.Equal(TerrainModels.ClearingHeight, TerrainModels.ShoreHeight(2f, -3f, seed));
        // LagoonCentre is a point on the ground plane, so its Y is passed as the world's Z.
        Assert.True(TerrainModels.ShoreHeight(TerrainModels.LagoonCentre.X, TerrainModels.LagoonCentre.Y, seed) < -1f);
        Assert.True(TerrainModels.ShoreHeight(0f, -75f, seed) > 2f);

        MeshData shore = TerrainModels.Shore(seed, 100f, 20);
        foreach (Vector3 p in shore.Positions)
        {
            // Code that asks for the height at a point must get the surface that is drawn, to four
            // decimals.
            Assert.Equal(TerrainModels.ShoreHeight(p.X, p.Z, seed), p.Y, 4);
        }
    }

    [Fact]
    public void Water_is_translucent_and_flat()
    {
        MeshData water = WaterModels.SeaSurface(100f, 8);

        Assert.All(water.Colors, c => Assert.Equal(WaterModels.SurfaceAlpha, c.A));
        Assert.All(water.Positions, p => Assert.Equal(0f, p.Y));
        // Even the highest point of the seabed has to stay below -15, well under the surface at
        // zero.
        Assert.True(WaterModels.Seabed(1, 50f, 20f, 4).Bounds.Max.Y < -15f);
    }

    [Theory]
    [InlineData("Shotgun")]
    [InlineData("M1911")]
    [InlineData("Sniper")]
    public void Muzzle_offsets_sit_at_the_front_of_each_gun(string gun)
    {
        // The last arm serves the Sniper row. A gun added to the rows needs its own arm, or it is
        // measured against the sniper's mesh.
        MeshData mesh = gun switch
        {
            "Shotgun" => GunModels.Shotgun(),
            "M1911" => GunModels.M1911(),
            _ => GunModels.Sniper(),
        };

        // Guns point along positive Z, and the muzzle may sit from 3 cm behind the mesh's front
        // end to 1 cm ahead of it.
        Assert.InRange(GunModels.MuzzleOffset(gun).Z, mesh.Bounds.Max.Z - 0.03f, mesh.Bounds.Max.Z + 0.01f);
    }
}
