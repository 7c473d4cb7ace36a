using Bitewater.Engine.Core;

namespace Bitewater.Engine.Rendering;

/// <summary>What a scene is drawn with: its look and the camera the 3D view is seen from.</summary>
public static class RenderingMembers
{
    extension(Scene scene)
    {
        /// <summary>The sky, fog and light of the scene.</summary>
        public SceneEnvironment Environment => scene.GetOrAddPart<SceneEnvironment>();

        /// <summary>Pictures shown besides those its images name, made as the scene loads.</summary>
        public ScenePictures Pictures => scene.GetOrAddPart<ScenePictures>();

        /// <summary>The camera the 3D view is drawn from; the first enabled camera marked main.</summary>
        public Camera? MainCamera
        {
            get
            {
                IReadOnlyList<SceneObject> roots = scene.Roots;
                // Indexed, not foreach: an interface's enumerator is boxed, and the window asks every frame.
                for (int i = 0; i < roots.Count; i++)
                {
                    Camera? found = FindMainCamera(roots[i]);
                    if (found != null) return found;
                }
                return null;
            }
        }
    }

    private static Camera? FindMainCamera(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return null;
        Camera? cam = obj.GetComponent<Camera>();
        if (cam != null && cam.IsLive && cam.IsMain) return cam;
        for (int i = 0; i < obj.ChildCount; i++)
        {
            Camera? found = FindMainCamera(obj.Children[i]);
            if (found != null) return found;
        }
        return null;
    }
}
