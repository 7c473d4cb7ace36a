using System.Numerics;
using Bitewater.Engine.Core;
using Bitewater.Engine.Settings;

namespace Bitewater.Engine.Recording;

/// <summary>
/// What a replay checks once a second: the loaded scene, every active object's place and turn, and the saved keys,
/// each as a hash, so two runs can be compared and the first object or key that differs named.
/// </summary>
public sealed class StateDigest
{
    private readonly List<DigestEntry> objects = new(1024);
    private readonly List<SceneObject> objectRefs = new(1024);
    private readonly List<DigestEntry> keys = new(64);
    private readonly List<string> keyNames = new(64);

    public ulong SceneHash { get; private set; }
    public List<DigestEntry> Objects => objects;
    public List<DigestEntry> Keys => keys;

    /// <summary>Takes the digest of the game as it stands.</summary>
    public void Take(Runtime runtime)
    {
        objects.Clear();
        objectRefs.Clear();
        Scene? scene = runtime.ActiveScene;
        SceneHash = scene == null ? 0 : Fnv.Add(Fnv.Start, scene.Name);
        if (scene != null)
        {
            IReadOnlyList<SceneObject> roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i], i, Fnv.Start);
        }
        TakeKeys(runtime.Settings);
    }

    /// <summary>The path of the object at that place of the last digest taken here.</summary>
    public string ObjectName(int index) => index < objectRefs.Count ? objectRefs[index].Path : $"object #{index}";

    /// <summary>The saved key at that place of the last digest taken here (keys are in name order).</summary>
    public string KeyName(int index) => index < keyNames.Count ? keyNames[index] : $"key #{index}";

    private void Visit(SceneObject obj, int siblingIndex, ulong parentId)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return;
        ulong id = Fnv.Add(Fnv.Add(parentId, (ulong)siblingIndex), obj.Name);
        Vector3 p = obj.LocalPosition;
        Quaternion q = obj.LocalRotation;
        ulong state = Fnv.Add(Fnv.Add(Fnv.Add(Fnv.Add(Fnv.Add(Fnv.Add(Fnv.Add(Fnv.Start, p.X), p.Y), p.Z), q.X), q.Y), q.Z), q.W);
        objects.Add(new DigestEntry(id, state));
        objectRefs.Add(obj);
        for (int i = 0; i < obj.ChildCount; i++) Visit(obj.Children[i], i, id);
    }

    private void TakeKeys(SettingsStore settings)
    {
        keyNames.Clear();
        keys.Clear();
        settings.CollectKeys(keyNames);
        keyNames.Sort(StringComparer.Ordinal);
        for (int i = 0; i < keyNames.Count; i++)
        {
            string name = keyNames[i];
            ulong value = settings.HasInt(name)
                ? Fnv.Add(Fnv.Add(Fnv.Start, 1UL), (ulong)(uint)settings.GetInt(name))
                : Fnv.Add(Fnv.Add(Fnv.Start, 2UL), settings.GetString(name));
            keys.Add(new DigestEntry(Fnv.Add(Fnv.Start, name), value));
        }
    }
}
