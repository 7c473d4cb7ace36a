using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Hunt.Scenes;

/// <summary>
/// The alligator templates the spawner copies, laid out hidden. Each is one object with the tag "Flesh", the collider,
/// a kinematic body, the clip player and <see cref="Object_Movement_Basic"/>; under it the model (body, jaw, tail, and
/// the coarse whole drawn instead of them from afar),
/// the health bar above the back with its pivot at the left end, and two small markers over the bar.
/// </summary>
public static class AlligatorTemplates
{
    /// <summary>A warm rim round the alligators' outlines, so they read against the dusk shore from 30 m.</summary>
    public static readonly Color32 DuskRim = new(255, 214, 150, 110);

    /// <summary>The model's feet sit this high: just above the clearing's ground, and swimming high on the lagoon.</summary>
    public const float CrawlHeight = TerrainModels.ClearingHeight + 0.01f;
    public const float CrawlSpeed = 2.0f;

    /// <summary>
    /// The old alligator's health bar as it starts, wider than a young one's 1.0: 0.95, 0.65, 0.35 and then 0.05 (in
    /// 32-bit floats too), so the fourth hit kills it, and no hit ever leaves its bar at exactly 0.1, where it would
    /// take no more damage and never die.
    /// </summary>
    public const float OldHealth = 1.25f;

    public const string WalkClip = "Walk";

    /// <summary>Metres (through an unzoomed view) from which the coarse look is drawn.</summary>
    public const float DistantFrom = 16f;

    private const float BarWidth = 0.9f;
    private static readonly Vector3 BarAt = new(-BarWidth * 0.5f, 0.95f, 0.2f);

    private static readonly AnimationClip Walk = new(WalkClip, 0.9f, SampleWalk, WrapMode.Loop);
    private static readonly AnimationClip Death = new(Object_Movement_Basic.DeathClip, 0.7f, SampleDeath, WrapMode.Once);

    // Child indices, so the clips find their pieces without a name search each frame.
    private const int ModelIndex = 0, BodyIndex = 0, JawIndex = 1, TailIndex = 2;

    public static SceneObject Build(Scene scene, SceneObject parent, string name, Color32 tint, SceneObject levelManager, float crawlSpeed = CrawlSpeed,
        float health = 1f)
    {
        AlligatorMeshes meshes = HuntContent.Alligator;
        SceneObject gator = scene.CreateObject(name, parent);
        gator.Tag = Tags.Flesh;

        SceneObject model = gator.AddChild("Model");
        Mesh(model.AddChild("Body"), meshes.Body, tint);
        SceneObject jaw = model.AddChild("Jaw");
        jaw.LocalPosition = meshes.JawPivot;
        Mesh(jaw, meshes.Jaw, tint);
        SceneObject tail = model.AddChild("Tail");
        tail.LocalPosition = meshes.TailPivot;
        Mesh(tail, meshes.Tail, tint);
        // From afar one coarse mesh stands in for the three: a third of the triangles and of the draws. Its jaw
        // and tail keep still, which nobody sees at that size; it rolls over with the model when the animal dies.
        SceneObject distant = model.AddChild("Distant");
        Mesh(distant, meshes.Distant, tint);
        model.AddComponent(new LodGroup { Far = distant, FarDistance = DistantFrom });

        SceneObject bar = gator.AddChild("HealthBar");
        bar.LocalPosition = BarAt;
        bar.LocalScale = new Vector3(health, 1f, 1f);
        SceneObject fill = bar.AddChild("Fill");
        fill.LocalScale = new Vector3(BarWidth, 1f, 1f);
        Marker(fill, HuntContent.HealthBar, new Color32(225, 50, 40, 255));

        SceneObject life1 = gator.AddChild("life1");
        life1.LocalPosition = new Vector3(-0.14f, 1.13f, 0.2f);
        Marker(life1, HuntContent.LifeMarker, new Color32(230, 45, 40, 255));
        SceneObject life2 = gator.AddChild("life2");
        life2.LocalPosition = new Vector3(0.14f, 1.13f, 0.2f);
        Marker(life2, HuntContent.LifeMarker, new Color32(250, 205, 60, 255));

        // The collider rides a little above the model's feet, clear of the floor, so a crawling alligator
        // touches only the hunter, the boundaries and other alligators.
        gator.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.3f, -0.15f), Size = new Vector3(0.9f, 0.46f, 3.2f) });
        gator.AddComponent(new Rigidbody { IsKinematic = true });
        var clips = gator.AddComponent(new Animation { DefaultClip = WalkClip });
        clips.AddClip(Walk);
        clips.AddClip(Death);
        // A quicker crawl takes quicker strides, so the feet keep up with the ground.
        clips[WalkClip].Speed = crawlSpeed / CrawlSpeed;
        gator.AddComponent(new Object_Movement_Basic
        {
            MoveSpeed = crawlSpeed,
            temp__y_Pos = CrawlHeight,
            HealthBar = bar,
            LevelManager = levelManager,
            life1 = life1,
            life2 = life2,
        });
        gator.SetActive(false);
        return gator;
    }

    private static void Mesh(SceneObject obj, MeshData mesh, Color32 tint) =>
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Alligator", Tint = tint, CullBackFaces = true, Rim = DuskRim } });

    private static void Marker(SceneObject obj, MeshData mesh, Color32 color) =>
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Marker", Tint = color, Unlit = true } });

    // The jaw snaps twice a stride (negative turns about x open it) and the tail sways once.
    private static void SampleWalk(SceneObject gator, float t)
    {
        SceneObject? model = gator.GetChild(ModelIndex);
        if (model == null) return;
        float phase = t / 0.9f * MathF.Tau;
        float snap = MathF.Max(0f, MathF.Sin(phase * 2f));
        model.GetChild(JawIndex)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -snap * snap * 0.45f);
        model.GetChild(TailIndex)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(phase) * 0.3f);
        model.GetChild(BodyIndex)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Sin(phase) * 0.05f);
    }

    // Rolls onto its back with a little hop, jaw hanging open.
    private static void SampleDeath(SceneObject gator, float t)
    {
        SceneObject? model = gator.GetChild(ModelIndex);
        if (model == null) return;
        float k = Math.Clamp(t / 0.7f, 0f, 1f);
        float eased = k * k * (3f - 2f * k);
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eased * MathF.PI);
        model.LocalPosition = new Vector3(0f, 0.46f * eased + 0.35f * MathF.Sin(k * MathF.PI), 0f);
        model.GetChild(JawIndex)!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f * eased);
    }
}
