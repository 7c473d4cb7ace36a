using Bitewater.Engine;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// Where a play scene's builder leaves the typed references its mode's pilot reads (a small component per mode),
/// so a pilot never retypes the names the builder gave its objects.
/// </summary>
public static class PilotHandles
{
    public const string ObjectName = "PilotHandles";

    /// <summary>Hangs <paramref name="handles"/> on the scene's handle object, made hidden on first use.</summary>
    public static T Attach<T>(Scene scene, T handles) where T : Component
    {
        SceneObject holder = scene.FindIncludingInactive(ObjectName) ?? scene.CreateObject(ObjectName);
        holder.SetActive(false);
        return holder.AddComponent(handles);
    }

    /// <summary>The scene's handles of type <typeparamref name="T"/>, or null where the scene has none.</summary>
    public static T? Of<T>(Scene scene) where T : Component =>
        scene.FindIncludingInactive(ObjectName)?.GetComponent<T>();
}
