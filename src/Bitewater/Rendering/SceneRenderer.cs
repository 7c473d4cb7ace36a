using System.Numerics;
using Bitewater.Engine;
using Raylib_cs;
using EngineMaterial = Bitewater.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Bitewater.Rendering;

/// <summary>
/// Draws the scene's meshes from a camera: opaque meshes as they are found, translucent ones after,
/// farthest first, with no depth writes. Meshes outside the view are skipped, since every draw call
/// costs the same under software GL however small the mesh; a level-of-detail group shows its far
/// child or its near ones by the distance; materials that ask for it have their back faces culled.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>How far the view moves at full shake, in metres.</summary>
    public const float ShakeMetres = 0.12f;

    private struct Translucent
    {
        public GpuMesh Mesh;
        public EngineMaterial Material;
        public Matrix4x4 World;
        public float Distance;
    }

    private readonly MeshCache meshes = new();
    // Made for the first 3D view: a first frame of pictures and text (the splash) does not wait for their compiling.
    // Materials with a texture draw with the variant that samples it, the rest with the one that does not.
    private LitShader? shader;
    private LitShader? plainShader;
    private readonly MaterialTextures? textures;
    private readonly Random shakeRandom = new();
    private RaylibMaterial material;
    private RaylibMaterial plainMaterial;
    private Translucent[] translucent = new Translucent[64];
    private int translucentCount;
    private ViewFrustum frustum;
    private readonly VisibleMeshes visible = new();
    private Vector3 eye;
    private bool culling;

    // rlgl's cull face modes.
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    private Scene? lastScene;
    private int framesInScene;

    public SceneRenderer(MaterialTextures? textures = null)
    {
        this.textures = textures;
    }

    private void EnsureShaders()
    {
        if (shader != null) return;
        shader = new LitShader(textured: true);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        plainShader = new LitShader(textured: false);
        plainMaterial = Raylib.LoadMaterialDefault();
        plainMaterial.Shader = plainShader.Shader;
    }

    /// <summary>Draw calls of the last view drawn.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent to the card by the last view drawn.</summary>
    public int Triangles { get; private set; }

    /// <summary>Meshes skipped as outside the last view.</summary>
    public int Culled { get; private set; }

    private void UploadSubtree(SceneObject obj)
    {
        foreach (Component c in obj.Components)
            if (c is MeshRenderer { Mesh: { } mesh }) meshes.Get(mesh);
        foreach (SceneObject child in obj.Children) UploadSubtree(child);
    }

    /// <summary>Draws the view of <paramref name="camera"/> into the current target of the given size.</summary>
    public void Draw(Scene scene, Camera camera, int width, int height, float shake, bool drawSky)
    {
        if (scene != lastScene)
        {
            lastScene = scene;
            framesInScene = 0;
            meshes.NextScene();
        }
        // The scene's first frame uploads what it shows; the next uploads the rest (hidden levels, templates, what
        // comes into view later), so no steady frame stops to upload a mesh and the first frame is not held up.
        if (++framesInScene == 2)
            for (int i = 0; i < scene.Roots.Count; i++) UploadSubtree(scene.Roots[i]);
        SceneObject view = camera.SceneObject;
        Quaternion rotation = view.Rotation;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        eye = view.Position;
        if (shake > 0f) eye += RandomOffset() * (shake * ShakeMetres);

        if (drawSky) SkyPainter.Draw(scene.Environment.Sky, forward, camera.FieldOfView, width, height);

        float near = MathF.Max(camera.NearClip, 0.001f);
        float far = MathF.Max(camera.FarClip, near + 0.01f);
        frustum = new ViewFrustum(eye, forward, up, camera.FieldOfView, width / (float)Math.Max(1, height), near, far);
        Rlgl.SetClipPlanes(near, far);
        var camera3D = new Camera3D(Handedness.Mirror(eye), Handedness.Mirror(eye + forward), Handedness.Mirror(up),
            camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera3D);
        Rlgl.DisableBackfaceCulling();
        culling = false;
        // The mirror at the edge leaves the engine's front faces wound clockwise on screen, which GL calls back faces.
        Rlgl.SetCullFace(CullFaceFront);
        EnsureShaders();
        shader!.SetScene(scene.Environment, Handedness.Mirror(eye));
        plainShader!.SetScene(scene.Environment, Handedness.Mirror(eye));
        DrawCalls = 0;
        Triangles = 0;
        translucentCount = 0;

        visible.Collect(scene, frustum, eye, camera.FieldOfView);
        Culled = visible.Culled;
        DrawVisible();
        DrawTranslucent();

        Raylib.EndMode3D();
        // The UI's shapes come next and are wound the other way: culling is left off, on GL's usual side.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
    }

    private void DrawVisible()
    {
        for (int i = 0; i < visible.Count; i++)
        {
            ref readonly VisibleMeshes.Entry item = ref visible[i];
            GpuMesh gpu = meshes.Get(item.Renderer.Mesh!);
            if (!gpu.Drawable) continue;
            EngineMaterial look = item.Renderer.Material;
            if (look.Translucent || look.Tint.A < 255) AddTranslucent(gpu, look, item.World, item.DistanceSquared);
            else if (look.WritesDepth) DrawMesh(gpu, look, item.World);
            else
            {
                Rlgl.DisableDepthMask();
                DrawMesh(gpu, look, item.World);
                Rlgl.EnableDepthMask();
            }
        }
    }

    private void DrawMesh(GpuMesh gpu, EngineMaterial look, in Matrix4x4 world)
    {
        Texture2D texture = default;
        bool textured = textures != null && textures.TryFor(look.MainTexture, out texture);
        LitShader lit = textured ? shader! : plainShader!;
        ref RaylibMaterial chosen = ref textured ? ref material : ref plainMaterial;
        if (textured) chosen.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        chosen.Maps[(int)MaterialMapIndex.Albedo].Color = ColorMath.ToRaylib(look.Tint);
        if (textured) lit.SetTextureOffset(look.MainTextureOffset);
        lit.SetUnlit(look.Unlit);
        lit.SetRim(look.Rim);
        SetCulling(look.CullBackFaces);
        Raylib.DrawMesh(gpu.Mesh, chosen, Handedness.ToRaylibModel(world));
        DrawCalls++;
        Triangles += gpu.Mesh.TriangleCount;
    }

    private void SetCulling(bool on)
    {
        if (on == culling) return;
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
        culling = on;
    }

    private void AddTranslucent(GpuMesh gpu, EngineMaterial look, in Matrix4x4 world, float distance)
    {
        if (translucentCount == translucent.Length) Array.Resize(ref translucent, translucent.Length * 2);
        translucent[translucentCount++] = new Translucent { Mesh = gpu, Material = look, World = world, Distance = distance };
    }

    private void DrawTranslucent()
    {
        if (translucentCount == 0) return;
        // Farthest first; an insertion sort allocates nothing and the list is short.
        for (int i = 1; i < translucentCount; i++)
        {
            Translucent item = translucent[i];
            int j = i - 1;
            while (j >= 0 && translucent[j].Distance < item.Distance)
            {
                translucent[j + 1] = translucent[j];
                j--;
            }
            translucent[j + 1] = item;
        }
        Rlgl.DisableDepthMask();
        for (int i = 0; i < translucentCount; i++)
        {
            ref Translucent t = ref translucent[i];
            DrawMesh(t.Mesh, t.Material, t.World);
            t = default;
        }
        Rlgl.EnableDepthMask();
    }

    private Vector3 RandomOffset() => new(
        (float)shakeRandom.NextDouble() * 2f - 1f,
        (float)shakeRandom.NextDouble() * 2f - 1f,
        (float)shakeRandom.NextDouble() * 2f - 1f);

    public void Dispose()
    {
        meshes.Dispose();
        shader?.Dispose();
        plainShader?.Dispose();
        textures?.Dispose();
        // The material's shader is ours and already unloaded; its maps array goes with the program.
    }
}
