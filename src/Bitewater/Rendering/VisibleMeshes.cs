using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Rendering;

/// <summary>
/// The meshes a camera would draw, in scene order: live renderers of active objects whose bounding sphere
/// reaches into the view, with each level-of-detail group's hidden look left out. The list is reused from
/// view to view, so collecting allocates nothing once it has grown.
/// </summary>
public sealed class VisibleMeshes
{
    public struct Entry
    {
        public MeshRenderer Renderer;
        public Matrix4x4 World;
        /// <summary>Squared distance from the eye to the centre of the mesh's bounds.</summary>
        public float DistanceSquared;
    }

    private Entry[] items = new Entry[256];
    private ViewFrustum frustum;
    private Vector3 eye;
    private float fieldOfView;

    public int Count { get; private set; }

    /// <summary>Meshes skipped as outside the view.</summary>
    public int Culled { get; private set; }

    public ref readonly Entry this[int index] => ref items[index];

    public void Collect(Scene scene, in ViewFrustum view, Vector3 eyePosition, float verticalFieldOfView)
    {
        // Last view's renderers are let go, so a torn-down scene is not held.
        Array.Clear(items, 0, Count);
        Count = 0;
        Culled = 0;
        frustum = view;
        eye = eyePosition;
        fieldOfView = verticalFieldOfView;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    /// <summary>Triangles of the meshes collected.</summary>
    public int Triangles()
    {
        int total = 0;
        for (int i = 0; i < Count; i++)
        {
            MeshData mesh = items[i].Renderer.Mesh!;
            total += (mesh.Indices.Length > 0 ? mesh.Indices.Length : mesh.Positions.Length) / 3;
        }
        return total;
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        ReadOnlyItems<Component> components = obj.Components;
        LodGroup? lod = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer renderer && renderer.IsLive && renderer.Mesh is { Positions.Length: > 0 })
                Consider(renderer, obj.LocalToWorld);
            else if (components[i] is LodGroup group && group.IsLive)
                lod = group;
        }
        bool far = lod != null && lod.ShowsFar(eye, fieldOfView);
        for (int i = 0; i < obj.ChildCount; i++)
        {
            SceneObject child = obj.Children[i];
            if (lod == null || lod.Draws(child, far)) Visit(child);
        }
    }

    private void Consider(MeshRenderer renderer, in Matrix4x4 world)
    {
        MeshBounds bounds = renderer.Mesh!.Bounds;
        Vector3 center = Vector3.Transform(bounds.Center, world);
        float radius = bounds.Size.Length() * 0.5f * LargestScale(world);
        if (!frustum.Sees(center, radius))
        {
            Culled++;
            return;
        }
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = new Entry { Renderer = renderer, World = world, DistanceSquared = Vector3.DistanceSquared(center, eye) };
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
