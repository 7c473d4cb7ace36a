using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;

namespace Bitewater.Game.Modes.Scuba.Scenes;

/// <summary>
/// Lays out the reef: the sand floor, rocks and spires, coral gardens, the arch and the wreck (merged into a few
/// meshes, since every draw costs), swaying kelp, fish schools circling, light shafts from the surface, the water
/// volume with its two surfaces, and colliders the diver slides along.
/// </summary>
public static class ReefScenery
{
    public static readonly Vector3 ArchAt = new(24f, 0f, 18f);
    public static readonly Vector3 WreckAt = new(-28f, 0f, 34f);
    public static readonly Vector3 KelpForest = new(0f, 0f, 52f);
    public const float ArchSpan = 7f;
    public const float ArchHeight = 7f;

    // From these distances (to a kelp stand's foot, to the middle of a 28 m cell of rocks, whose nearest
    // stones stand some 20 m closer) the coarser cuts are drawn: deep in the green fog, a frond's bends and a
    // rock's facets are a few pixels.
    private const float DistantKelpFrom = 20f;
    // A stand's foot this far off leaves the whole stand some 50 m away or more, nine tenths in the fog.
    private const float KelpOutlineFrom = 60f;
    private const float DistantCellsFrom = 40f;
    // Coral heads nearer than this keep their knobs and rounded heads.
    private const float CoralDetailTo = 28f;

    public static ReefSceneryMeshes BuildMeshes(int seed)
    {
        var rng = new XorShift32(seed);
        // Cells of about 28 m: the ones behind the camera are culled.
        var solid = new GridMeshBuilder(Vector2.Zero, 140f, 5);
        var distant = new GridMeshBuilder(Vector2.Zero, 140f, 5);
        var rocks = new List<(Vector3, float)>();

        // Rocks and spires, kept off the routes' spots so no ring sits inside stone.
        for (int i = 0; i < 46; i++)
        {
            float x = rng.Range(-70f, 70f), z = rng.Range(-70f, 70f);
            var at = new Vector3(x, 0f, z);
            if (NearSpot(at, 7f) || Vector3.Distance(at, ArchAt) < 9f || Vector3.Distance(at, WreckAt) < 11f) continue;
            bool spire = i % 4 == 0;
            float scale = spire ? 1f : rng.Range(1.8f, 3.2f);
            Vector3 foot = ScubaContent.OnFloor(x, z, -0.3f);
            Matrix4x4 placed = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(foot);
            solid.Append(spire ? ReefModels.Spire(seed + i) : SceneryModels.Rock(seed + i), placed);
            distant.Append(spire ? ReefModels.Spire(seed + i, distant: true) : SceneryModels.Rock(seed + i, distant: true), placed);
            rocks.Add(spire ? (foot + new Vector3(0f, 2f, 0f), 1.8f) : (foot + new Vector3(0f, 0.5f * scale, 0f), 0.75f * scale));
        }

        // Coral gardens round a few centres, each in quarters. From afar a quarter's coral is part of its cell's
        // coarse cut; near, each quarter is a group of its own: the heads are small, so it keeps their detail to a
        // shorter distance than a cell of rocks does, and a quarter out of view is culled whole.
        ReadOnlySpan<Vector2> gardens = [new(10f, -14f), new(-10f, -26f), new(16f, 30f), new(-20f, 10f), new(30f, -30f), new(-40f, 50f)];
        var quartersByCell = new List<ReefCell>[solid.CellCount];
        for (int c = 0; c < quartersByCell.Length; c++) quartersByCell[c] = [];
        int coral = 0;
        foreach (Vector2 g in gardens)
        {
            var quarters = new List<(Vector3 Foot, Matrix4x4 Placed, int Seed)>[4];
            for (int q = 0; q < 4; q++) quarters[q] = [];
            for (int i = 0; i < 16; i++)
            {
                float x = g.X + rng.Range(-8f, 8f), z = g.Y + rng.Range(-8f, 8f);
                float s = rng.Range(1.2f, 2.4f);
                Vector3 foot = ScubaContent.OnFloor(x, z, -0.1f);
                Matrix4x4 placed = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(foot);
                quarters[(x < g.X ? 0 : 1) + (z < g.Y ? 0 : 2)].Add((foot, placed, seed * 31 + coral));
                coral++;
            }
            foreach (var heads in quarters)
            {
                if (heads.Count == 0) continue;
                ReefCell quarter = Quarter(heads);
                int cell = distant.CellAt(quarter.Centre);
                foreach (var head in heads) distant.Append(SceneryModels.Coral(head.Seed, distant: true), head.Placed, cell);
                quartersByCell[cell].Add(quarter);
            }
        }

        // The arch and the wreck are the landmarks the diver steers by, seen large from far off, and few faces
        // besides: both cuts keep them whole.
        MeshData arch = ReefModels.Arch(seed, ArchSpan, ArchHeight), wreck = ReefModels.Wreck();
        Matrix4x4 archAt = Matrix4x4.CreateTranslation(ScubaContent.OnFloor(ArchAt.X, ArchAt.Z, -0.5f));
        Matrix4x4 wreckAt = Matrix4x4.CreateTranslation(ScubaContent.OnFloor(WreckAt.X, WreckAt.Z, -0.6f));
        foreach (GridMeshBuilder cut in (ReadOnlySpan<GridMeshBuilder>)[solid, distant])
        {
            cut.Append(arch, archAt);
            cut.Append(wreck, wreckAt);
        }

        // Kelp: a forest of stands, and a few clumps elsewhere; each group is one mesh that sways as one. Past the
        // fog's end a stand is a faint outline, which its taller half draws as well as all of it.
        var kelpSpots = new List<Vector3>();
        var kelp = new List<MeshData>();
        var distantKelp = new List<MeshData>();
        var kelpOutlines = new List<MeshData>();
        var plants = new List<(float Scale, int Seed, Matrix4x4 Placed)>();
        var kelpPlants = new List<Vector4>();
        var kelpPlantStand = new List<int>();
        for (int g = 0; g < 9; g++)
        {
            Vector3 centre = g < 6
                ? KelpForest + new Vector3(-14f + (g % 3) * 14f + rng.Range(-3f, 3f), 0f, -6f + (g / 3) * 12f + rng.Range(-3f, 3f))
                : new Vector3(rng.Range(-50f, 50f), 0f, rng.Range(-50f, 10f));
            Vector3 foot = ScubaContent.OnFloor(centre.X, centre.Z, -0.1f);
            var b = new MeshBuilder();
            var far = new MeshBuilder();
            plants.Clear();
            for (int i = 0; i < 14; i++)
            {
                float x = rng.Range(-5f, 5f), z = rng.Range(-5f, 5f);
                float y = ScubaContent.FloorAt(foot.X + x, foot.Z + z) - foot.Y;
                float scale = rng.Range(1.8f, 3f);
                Matrix4x4 placed = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(x, y, z);
                b.Append(SceneryModels.Seaweed(seed * 7 + g * 20 + i), placed);
                far.Append(SceneryModels.Seaweed(seed * 7 + g * 20 + i, distant: true), placed);
                plants.Add((scale, seed * 7 + g * 20 + i, placed));
                // Fronds rise up to 3.5 m a unit of scale and lean out up to 0.8: the middle of the bush.
                kelpPlants.Add(new Vector4(foot.X + x, foot.Z + z, 0.55f * scale, foot.Y + y + 3.4f * scale));
                kelpPlantStand.Add(g);
            }
            plants.Sort((p, q) => q.Scale.CompareTo(p.Scale));
            var outline = new MeshBuilder();
            for (int i = 0; i < plants.Count / 2; i++) outline.Append(SceneryModels.Seaweed(plants[i].Seed, distant: true), plants[i].Placed);
            kelp.Add(b.Build());
            distantKelp.Add(far.Build());
            kelpOutlines.Add(outline.Build());
            kelpSpots.Add(foot);
        }

        return new ReefSceneryMeshes
        {
            Cells = Cells(solid, distant, quartersByCell),
            Kelp = kelp.ToArray(),
            DistantKelp = distantKelp.ToArray(),
            KelpOutlines = kelpOutlines.ToArray(),
            KelpSpots = kelpSpots.ToArray(),
            KelpPlants = kelpPlants.ToArray(),
            KelpPlantStand = kelpPlantStand.ToArray(),
            Rocks = rocks.ToArray(),
        };
    }

    // A quarter of a garden: its middle is the mean of the heads' feet, and the coarse cut waits until the head
    // farthest out is beyond the coral's detail distance.
    private static ReefCell Quarter(List<(Vector3 Foot, Matrix4x4 Placed, int Seed)> heads)
    {
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        Vector3 centre = Vector3.Zero;
        foreach (var head in heads)
        {
            near.Append(SceneryModels.Coral(head.Seed), head.Placed);
            far.Append(SceneryModels.Coral(head.Seed, distant: true), head.Placed);
            centre += head.Foot;
        }
        centre /= heads.Count;
        float reach = 0f;
        foreach (var head in heads) reach = MathF.Max(reach, Vector3.Distance(head.Foot, centre));
        return new ReefCell(centre, [near.Build()], [far.Build()], CoralDetailTo + reach, []);
    }

    private static ReefCell[] Cells(GridMeshBuilder near, GridMeshBuilder far, List<ReefCell>[] quarters)
    {
        var cells = new List<ReefCell>();
        for (int i = 0; i < near.CellCount; i++)
        {
            IReadOnlyList<MeshData> meshes = near.BuildCell(i);
            if (meshes.Count > 0 || quarters[i].Count > 0)
                cells.Add(new ReefCell(near.CellCentre(i), meshes, far.BuildCell(i), DistantCellsFrom, quarters[i]));
        }
        return cells.ToArray();
    }

    private static bool NearSpot(Vector3 at, float distance)
    {
        foreach (Vector3 spot in ScubaLevels.Spots)
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spot.X, spot.Z)) < distance) return true;
        return Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(ScubaLevels.Start.X, ScubaLevels.Start.Z)) < distance;
    }

    /// <summary>Builds the reef under the world; returns the fade of the kelp the camera looks through, still to be told whom it follows.</summary>
    public static KelpFade Build(Scene scene, SceneObject world, SceneObject waterBg)
    {
        ReefSceneryMeshes meshes = ScubaContent.Scenery;
        SceneObject reef = scene.CreateObject("Reef", world);
        reef.AddChild("Seabed").AddComponent(new MeshRenderer { Mesh = ScubaContent.Seabed, Material = new Material { Name = "Sand", CullBackFaces = true } });
        for (int i = 0; i < meshes.Cells.Length; i++) Cell(reef, "Scenery" + i, meshes.Cells[i]);

        var stands = new MeshRenderer[meshes.Kelp.Length][];
        for (int i = 0; i < meshes.Kelp.Length; i++)
        {
            SceneObject stand = reef.AddChild("Kelp" + i);
            stand.Position = meshes.KelpSpots[i];
            MeshRenderer close = stand.AddChild("Near").AddComponent(new MeshRenderer { Mesh = meshes.Kelp[i], Material = new Material { Name = "Kelp" } });
            SceneObject far = stand.AddChild("Distant");
            MeshRenderer fronds = far.AddChild("Fronds").AddComponent(new MeshRenderer { Mesh = meshes.DistantKelp[i], Material = new Material { Name = "Kelp" } });
            SceneObject outline = far.AddChild("Outline");
            MeshRenderer faint = outline.AddComponent(new MeshRenderer { Mesh = meshes.KelpOutlines[i], Material = new Material { Name = "Kelp" } });
            stands[i] = [close, fronds, faint];
            far.AddComponent(new LodGroup { Far = outline, FarDistance = KelpOutlineFrom });
            stand.AddComponent(new LodGroup { Far = far, FarDistance = DistantKelpFrom });
            var sway = new Animation();
            sway.AddClip(Sway("Sway", 3.2f + 0.4f * (i % 3), 5f, i * 0.7f));
            stand.AddComponent(sway);
        }

        for (int i = 0; i < 7; i++)
        {
            Vector3 centre = ScubaContent.OnFloor(-45f + i * 15f, -35f + (i * 37 % 90), 4f + (i % 3) * 2f);
            SceneObject pivot = reef.AddChild("FishPivot" + i);
            pivot.Position = centre;
            var spin = new Animation();
            spin.AddClip(AnimationClips.Spin("Circle", (i % 2 == 0 ? 1f : -1f) * (14f + i * 2f)));
            pivot.AddComponent(spin);
            SceneObject school = pivot.AddChild("FishSchool" + i);
            school.LocalPosition = new Vector3(6f + i % 3 * 2f, 0f, 0f);
            school.LocalEulerAngles = new Vector3(0f, i % 2 == 0 ? 180f : 0f, 0f);
            school.AddComponent(new MeshRenderer { Mesh = ScubaContent.FishSchool(i), Material = new Material { Name = "Fish" } });
        }

        LightShaftMeshes light = ScubaContent.LightShafts;
        SceneObject shafts = scene.CreateObject("LightShafts", waterBg);
        shafts.Position = new Vector3(0f, -0.2f, 0f);
        MeshRenderer rest = shafts.AddComponent(new MeshRenderer { Mesh = light.All, Material = ShaftLight() });
        MeshRenderer near = shafts.AddChild("NearShaft").AddComponent(new MeshRenderer { Mesh = light.Alone[0], Material = ShaftLight(), Enabled = false });
        MeshRenderer next = shafts.AddChild("NextNearShaft").AddComponent(new MeshRenderer { Mesh = light.Alone[1], Material = ShaftLight(), Enabled = false });
        shafts.AddComponent(new NearShaftFade { Shafts = light, Rest = rest, Near = near, NextNear = next });

        BuildColliders(scene, world, meshes);
        return reef.AddComponent(new KelpFade { Plants = meshes.KelpPlants, PlantStand = meshes.KelpPlantStand, Stands = stands });
    }

    private static Material ShaftLight() => new() { Name = "Shafts", Translucent = true, Unlit = true };

    // A cell or a quarter of a garden under its parent: the far meshes under "Distant", the near ones and the
    // groups inside beside it.
    private static void Cell(SceneObject parent, string name, ReefCell cell)
    {
        SceneObject piece = parent.AddChild(name);
        piece.Position = cell.Centre;
        SceneObject far = piece.AddChild("Distant");
        for (int k = 0; k < cell.Near.Count; k++) Solid(piece, "Near" + k, cell.Near[k]);
        for (int k = 0; k < cell.Far.Count; k++) Solid(far, "Far" + k, cell.Far[k]);
        for (int k = 0; k < cell.Groups.Count; k++) Cell(piece, "Garden" + k, cell.Groups[k]);
        piece.AddComponent(new LodGroup { Far = far, FarDistance = cell.FarFrom });
    }

    // A piece of a cell's merged solids. The cell's object stands at its middle, for the distance to it; the meshes
    // were built where they stand on the reef, so their object sits at the world's origin.
    private static void Solid(SceneObject parent, string name, MeshData mesh)
    {
        SceneObject obj = parent.AddChild(name);
        obj.Position = Vector3.Zero;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Reef", CullBackFaces = true } });
    }

    /// <summary>The water volume: a trigger tagged "Water" whose height is the surface, seen from above on itself and from below on its first child.</summary>
    public static SceneObject BuildWater(Scene scene, SceneObject world, string tag)
    {
        SceneObject water = scene.CreateObject("Water", world);
        water.Tag = tag;
        water.Position = Vector3.Zero;
        water.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ScubaContent.ReefSize * 2f, 60f, ScubaContent.ReefSize * 2f), Center = new Vector3(0f, -30f, 0f) });
        water.AddComponent(new MeshRenderer { Mesh = ScubaContent.SurfaceAbove, Material = new Material { Name = "SeaAbove", Translucent = true, MainTexture = WaterSprites.Ripples } });
        water.AddComponent(new Bitewater.Game.Play.TextureOffset());
        SceneObject below = water.AddChild("SurfaceBelow");
        below.LocalPosition = new Vector3(0f, -0.05f, 0f);
        below.AddComponent(new MeshRenderer { Mesh = ScubaContent.SurfaceBelow, Material = new Material { Name = "SeaBelow", Unlit = true, WritesDepth = false }, Enabled = false });
        return water;
    }

    private static void BuildColliders(Scene scene, SceneObject world, ReefSceneryMeshes meshes)
    {
        SceneObject solids = scene.CreateObject("ReefColliders", world);
        for (int i = 0; i < meshes.Rocks.Length; i++)
        {
            SceneObject rock = solids.AddChild("Rock" + i);
            rock.Position = meshes.Rocks[i].Centre;
            rock.AddComponent(new SphereCollider { Radius = meshes.Rocks[i].Radius });
        }

        foreach ((string name, Vector3 at, Vector3 size) in Landmarks) Box(solids, name, at, size);

        // The reef's edge: the diver turns back at walls of water.
        float e = ScubaContent.ReefEdge;
        Box(solids, "EdgeNorth", new Vector3(0f, -15f, e), new Vector3(2f * e, 40f, 2f));
        Box(solids, "EdgeSouth", new Vector3(0f, -15f, -e), new Vector3(2f * e, 40f, 2f));
        Box(solids, "EdgeEast", new Vector3(e, -15f, 0f), new Vector3(2f, 40f, 2f * e));
        Box(solids, "EdgeWest", new Vector3(-e, -15f, 0f), new Vector3(2f, 40f, 2f * e));
    }

    /// <summary>The solid blocks of the arch and the wreck: name, centre and size.</summary>
    public static IReadOnlyList<(string Name, Vector3 At, Vector3 Size)> Landmarks { get; } = BuildLandmarks();

    private static (string, Vector3, Vector3)[] BuildLandmarks()
    {
        Vector3 arch = ScubaContent.OnFloor(ArchAt.X, ArchAt.Z, -0.5f);
        float pillar = ArchSpan * 0.5f + 1.6f;
        Vector3 wreck = ScubaContent.OnFloor(WreckAt.X, WreckAt.Z, -0.6f);
        return
        [
            ("ArchLeft", arch + new Vector3(-pillar, ArchHeight * 0.5f + 1f, 0f), new Vector3(3.6f, ArchHeight + 3f, 3.6f)),
            ("ArchRight", arch + new Vector3(pillar, ArchHeight * 0.5f + 1f, 0f), new Vector3(3.6f, ArchHeight + 3f, 3.6f)),
            ("ArchTop", arch + new Vector3(0f, ArchHeight + 1.3f, 0f), new Vector3(ArchSpan + 7f, 2.4f, 3.6f)),
            ("WreckHull", wreck + new Vector3(0f, 2f, 0f), new Vector3(16f, 4f, 5f)),
            ("WreckBridge", wreck + new Vector3(-2.5f, 4.6f, 0f), new Vector3(3.2f, 2.4f, 3f)),
        ];
    }

    /// <summary>True when a ball of that radius there touches no rock, nor the arch, nor the wreck.</summary>
    public static bool IsClear(Vector3 at, float radius)
    {
        foreach ((string _, Vector3 centre, Vector3 size) in Landmarks)
        {
            Vector3 nearest = Vector3.Clamp(at, centre - size * 0.5f, centre + size * 0.5f);
            if (Vector3.DistanceSquared(nearest, at) < radius * radius) return false;
        }
        foreach ((Vector3 centre, float r) in ScubaContent.Scenery.Rocks)
            if (Vector3.Distance(centre, at) < r + radius) return false;
        return true;
    }

    private static void Box(SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        SceneObject box = parent.AddChild(name);
        box.Position = at;
        box.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A slow lean back and forth about x and z, as kelp moves in a swell.</summary>
    public static AnimationClip Sway(string name, float period, float degrees, float phase)
    {
        float rate = MathF.Tau / period;
        float amplitude = degrees * Euler.Deg2Rad;
        return new AnimationClip(name, period, (obj, t) =>
        {
            float a = (t + phase) * rate;
            obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.Sin(a) * amplitude, MathF.Cos(a * 0.7f) * amplitude * 0.6f);
        });
    }
}
