/*
 * Exercises MeshBuilder from single triangles to primitives, transforms, merged meshes and
 * chunking. Most tests fill a builder, call Build and hand the result to MeshAssert for winding
 * and normals, then check what is special to the case. BuildConvex supplies the shapes that two
 * theories share, placed round Centre so that one inside point serves them. Several checks rely on
 * the builder giving a triangle three vertices of its own, in index order.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Off the origin and different on each axis, so a shape that ignores its position or mixes up
    /// axes does not pass by symmetry.
    /// </summary>
    private static readonly Vector3 Centre = new(1f, 2f, 3f);

    /// <summary>
    /// A count of 0 means the number of triangles is not pinned. The others follow from the
    /// arguments in BuildConvex: the 7-sided cylinder has 7 * 2 side triangles and two caps of 7,
    /// making 28; the cone has 7 + 7 = 14; the 6-sided tube 12 + 12 = 24; one subdivision of the
    /// icosahedron gives 20 * 4 = 80.
    /// </summary>
    [Theory]
    [InlineData("box", 12)]
    [InlineData("sphere", 0)]
    [InlineData("ellipsoid", 0)]
    [InlineData("icosphere", 80)]
    [InlineData("cylinder", 28)]
    [InlineData("cone", 14)]
    [InlineData("tube", 24)]
    [InlineData("lathe", 0)]
    [InlineData("loft", 0)]
    public void Convex_primitives_are_well_formed_and_face_outward(string shape, int expectedTriangles)
    {
        var b = new MeshBuilder();
        BuildConvex(b, shape);
        MeshData mesh = b.Build();

        Assert.True(mesh.TriangleCount > 0);
        if (expectedTriangles > 0)
        {
            Assert.Equal(expectedTriangles, mesh.TriangleCount);
        }

        MeshAssert.WellFormed(mesh);
        MeshAssert.Outward(mesh, Centre);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("loft")]
    public void A_mirroring_transform_keeps_faces_outward(string shape)
    {
        var b = new MeshBuilder();
        // Negating one axis reverses the winding, so the builder has to swap corners back under
        // such a transform, or the faces would look inward.
        b.PushTransform(Matrix4x4.CreateScale(-1f, 1f, 1f));
        BuildConvex(b, shape);
        b.PopTransform();
        MeshData mesh = b.Build();

        MeshAssert.WellFormed(mesh);
        // The inside point is mirrored along with the shape, to (-1, 2, 3).
        MeshAssert.Outward(mesh, new Vector3(-Centre.X, Centre.Y, Centre.Z));
    }

    [Fact]
    public void Box_bounds_match_its_extent_under_a_transform()
    {
        var b = new MeshBuilder();
        b.PushTransform(Matrix4x4.CreateTranslation(10f, 0f, 0f));
        b.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 4f));
        MeshData mesh = b.Build();

        // The centre (0, 1, 0) moves to (10, 1, 0), and half the size is (1, 1, 2), which gives 9
        // to 11, 0 to 2 and -2 to 2.
        Assert.Equal(new Vector3(9f, 0f, -2f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(11f, 2f, 2f), mesh.Bounds.Max);
        Assert.Equal(new Vector3(10f, 1f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void Torus_faces_away_from_its_core_circle()
    {
        var b = new MeshBuilder();
        b.Torus(Vector3.Zero, 2f, 0.5f, 12, 6);
        MeshData mesh = b.Build();

        MeshAssert.WellFormed(mesh);
        // A torus is not convex, so MeshAssert.Outward with a single inside point cannot judge it;
        // each triangle is measured from its own nearest point on the core circle.
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 c = (mesh.Positions[t] + mesh.Positions[t + 1] + mesh.Positions[t + 2]) / 3f;
            // Dropping Y and rescaling to the ring radius of 2 gives the core point nearest the
            // centroid. The hole keeps the centroid off the axis, where the direction would be
            // undefined.
            Vector3 core = Vector3.Normalize(new Vector3(c.X, 0f, c.Z)) * 2f;
            Assert.True(Vector3.Dot(mesh.Normals[t], c - core) > 0f);
        }
    }

    [Fact]
    public void Heightfield_follows_the_height_function_and_looks_up()
    {
        var b = new MeshBuilder { Color = Color32.FromRgb(0x123456) };
        // The height function is a plane, so the vertices can be compared with it exactly but for
        // rounding. Its 4 x 4 cells of two triangles make the 32 expected below.
        b.Heightfield(-2f, -2f, 4f, 4f, 4, 4, (x, z) => 0.3f * x - 0.2f * z, (_, _, h) => h > 0f ? Color32.White : Color32.Black);
        MeshData mesh = b.Build();

        Assert.Equal(32, mesh.TriangleCount);
        MeshAssert.WellFormed(mesh);
        foreach (Vector3 n in mesh.Normals)
        {
            Assert.True(n.Y > 0f);
        }

        foreach (Vector3 p in mesh.Positions)
        {
            Assert.Equal(0.3f * p.X - 0.2f * p.Z, p.Y, 5);
        }

        // The colour function sets colours while the field is built; the builder's own Color must
        // come out unchanged for whatever is added next.
        Assert.Equal(Color32.FromRgb(0x123456), b.Color);
    }

    [Fact]
    public void Append_offsets_the_merged_mesh_and_keeps_its_colours()
    {
        var part = new MeshBuilder { Color = Color32.FromRgb(0xFF0000) };
        part.Box(Vector3.Zero, Vector3.One);
        MeshData red = part.Build();

        var b = new MeshBuilder { Color = Color32.FromRgb(0x00FF00) };
        b.Box(Vector3.Zero, Vector3.One);
        b.Append(red, Matrix4x4.CreateTranslation(5f, 0f, 0f));
        // System.Numerics applies the left matrix first, so the box is mirrored about its own
        // centre and then moved to x = -5. The reverse order would put it at x = 5.
        b.Append(red, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-5f, 0f, 0f));
        MeshData merged = b.Build();

        Assert.Equal(3 * red.TriangleCount, merged.TriangleCount);
        MeshAssert.WellFormed(merged);
        // Used as an index count as well, which works because no vertex is shared. The merged
        // indices run as own box from 0, moved copy from n, mirrored copy from 2 * n.
        int n = red.VertexCount;
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(red.Positions[red.Indices[i]] + new Vector3(5f, 0f, 0f), merged.Positions[merged.Indices[n + i]]);
            Assert.Equal(Color32.FromRgb(0xFF0000), merged.Colors[merged.Indices[n + i]]);
        }

        // Outward needs one convex shape round one point, so the mirrored copy is cut out and
        // tested alone.
        MeshAssert.Outward(Slice(merged, 2 * n, n), new Vector3(-5f, 0f, 0f));
        Assert.Equal(-5.5f, merged.Bounds.Min.X);
        Assert.Equal(5.5f, merged.Bounds.Max.X);
    }

    [Fact]
    public void Build_refuses_more_than_16_bit_indices_and_chunks_split_whole_triangles()
    {
        var b = new MeshBuilder();
        // 110 * 110 cells * 2 triangles * 3 corners = 72600 vertices, more than the 65536 a ushort
        // index can reach, yet few enough for two chunks.
        b.Heightfield(0f, 0f, 10f, 10f, 110, 110, (_, _) => 0f, (_, _, _) => Color32.White);

        Assert.Equal(72600, b.VertexCount);
        Assert.Throws<InvalidOperationException>(() => b.Build());
        IReadOnlyList<MeshData> chunks = b.BuildChunks();
        Assert.Equal(2, chunks.Count);
        // Equal totals show that no triangle was lost or doubled at the seam between chunks.
        Assert.Equal(b.TriangleCount, chunks[0].TriangleCount + chunks[1].TriangleCount);
        foreach (MeshData chunk in chunks)
        {
            Assert.True(chunk.VertexCount <= MeshData.MaxVertices);
            MeshAssert.WellFormed(chunk);
        }
    }

    [Fact]
    public void Degenerate_triangles_are_dropped()
    {
        var b = new MeshBuilder();
        // Three points on a line, then a repeated corner: both have a zero cross product and so no
        // normal to store. They are gone from the count before Build is called.
        b.Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2f);
        b.Triangle(Vector3.Zero, Vector3.Zero, Vector3.UnitY);

        Assert.Equal(0, b.TriangleCount);
    }

    [Fact]
    public void Raw_triangles_face_the_side_they_run_clockwise_from()
    {
        // Seen from -Z looking along +Z (X right, Y up): (0,0) -> (0,1) -> (1,0) runs clockwise, so it faces -Z.
        var b = new MeshBuilder();
        b.Triangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        MeshData mesh = b.Build();

        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }

    [Fact]
    public void Paint_and_jitter_colour_faces()
    {
        var b = new MeshBuilder { Paint = (_, n) => n.Y > 0.5f ? Color32.White : Color32.Black };
        b.Box(Vector3.Zero, Vector3.One);
        MeshData mesh = b.Build();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(mesh.Normals[i].Y > 0.5f ? Color32.White : Color32.Black, mesh.Colors[i]);
        }

        var jittered = new MeshBuilder { Color = new Color32(100, 100, 100), ColorJitter = 0.2f };
        jittered.Sphere(Vector3.Zero, 1f);
        MeshData sphere = jittered.Build();
        // Without this, a jitter that did nothing would pass the range check below.
        Assert.Contains(sphere.Colors, c => c.R != 100);
        // A jitter of 0.2 moves 100 to between 80 and 120; the range leaves one step more on each
        // side for rounding.
        Assert.All(sphere.Colors, c => Assert.InRange(c.R, 79, 121));
    }

    /// <summary>
    /// Adds one named shape with Centre strictly inside it, as MeshAssert.Outward requires. Shapes
    /// built up from a base start below Centre by half their height: the cylinder of height 2
    /// starts 1 lower. An unknown name adds nothing, so a new InlineData name needs its case here.
    /// </summary>
    private static void BuildConvex(MeshBuilder b, string shape)
    {
        switch (shape)
        {
            case "box":
                b.Box(Centre, new Vector3(1f, 2f, 3f));
                break;
            case "sphere":
                b.Sphere(Centre, 1.5f, 8, 6);
                break;
            case "ellipsoid":
                b.Ellipsoid(Centre, new Vector3(3f, 0.5f, 1f), 10, 5);
                break;
            case "icosphere":
                b.Icosphere(Centre, new Vector3(1f, 2f, 1f), 1);
                break;
            case "cylinder":
                b.Cylinder(Centre - new Vector3(0f, 1f, 0f), 1f, 0.5f, 2f, 7);
                break;
            case "cone":
                b.Cone(Centre - new Vector3(0f, 0.5f, 0f), 1f, 1f, 7);
                break;
            case "tube":
                b.Tube(Centre - new Vector3(1f, 0.5f, 1f), Centre + new Vector3(1f, 0.5f, 1f), 0.4f, 0.3f, 6);
                break;
            case "lathe":
                // The profile points are radius and height. It starts and ends at radius 0, which
                // closes the shape, and bulges outward throughout, which keeps it convex.
                b.Lathe([new(0f, 0f), new(1f, 0.2f), new(1.2f, 1f), new(0.8f, 1.8f), new(0f, 2f)], 9, Centre - new Vector3(0f, 1f, 0f));
                break;
            case "loft":
                b.Loft(
                    [
                        new(new Vector3(Centre.X, Centre.Y, Centre.Z + 1f), 0.3f, 0.2f),
                        new(new Vector3(Centre.X, Centre.Y, Centre.Z), 0.6f, 0.5f, 0.7f),
                        new(new Vector3(Centre.X, Centre.Y, Centre.Z - 1f), 0.2f, 0.3f),
                    ],
                    8);
                break;
        }
    }

    /// <summary>
    /// Passes on the full vertex arrays with indices for only one run of vertices, starting at
    /// start. It counts vertices directly instead of reading mesh.Indices, so it suits only meshes
    /// whose indices run in order, and start + count must fit in a ushort.
    /// </summary>
    private static MeshData Slice(MeshData mesh, int start, int count)
    {
        var indices = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            indices[i] = (ushort)(start + i);
        }

        return new MeshData(mesh.Positions, mesh.Normals, mesh.Colors, indices);
    }
}
