using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger hook it gets as "object: Hook other" into a shared list.</summary>
internal sealed class ContactRecorder : Script
{
    public List<string> Calls = new();
    public List<Collision> Collisions = new();
    /// <summary>Run after recording a contact begin (destroy, hide, throw...).</summary>
    public Action<ContactRecorder, Collider>? OnBegin;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Record("OnCollisionEnter", collision.Collider);
        Collisions.Add(collision);
        OnBegin?.Invoke(this, collision.Collider);
    }

    protected internal override void OnCollisionStay(Collision collision) => Record("OnCollisionStay", collision.Collider);
    protected internal override void OnCollisionExit(Collision collision) => Record("OnCollisionExit", collision.Collider);

    protected internal override void OnTriggerEnter(Collider other)
    {
        Record("OnTriggerEnter", other);
        OnBegin?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other) => Record("OnTriggerExit", other);

    private void Record(string hook, Collider other) => Calls.Add($"{SceneObject.Name}: {hook} {other.SceneObject.Name}");

    /// <summary>The calls with runs of the same call folded into one entry marked "+".</summary>
    public static List<string> Folded(List<string> calls)
    {
        var folded = new List<string>();
        for (int i = 0; i < calls.Count; i++)
        {
            if (i > 0 && calls[i] == calls[i - 1])
            {
                if (!folded[^1].EndsWith('+')) folded[^1] += "+";
                continue;
            }
            folded.Add(calls[i]);
        }
        return folded;
    }
}
