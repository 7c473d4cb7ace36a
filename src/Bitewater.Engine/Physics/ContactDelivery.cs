using Bitewater.Engine.Core;

namespace Bitewater.Engine.Physics;

/// <summary>
/// Tells the scripts of both sides about a step's contact and trigger events, in order. Each side hears it on the
/// collider's object and, if it is another object, on its body's. A side destroyed or hidden by an earlier hook of
/// the same step hears nothing more, and nothing more is said about it.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(HookFaults faults, List<ContactEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            ContactEvent e = events[i];
            ContactPair p = e.Pair;
            ToSide(faults, e.Kind, p.A, p.BodyA, p.B, new Collision(p.B, p.Point, p.Normal));
            ToSide(faults, e.Kind, p.B, p.BodyB, p.A, new Collision(p.A, p.Point, -p.Normal));
        }
    }

    private static void ToSide(HookFaults faults, ContactEventKind kind, Collider self, SceneObject? body, Collider other, Collision collision)
    {
        SceneObject own = self.SceneObject;
        if (Gone(own)) return;
        ToObject(faults, kind, own, other, collision);
        if (body != null && body != own) ToObject(faults, kind, body, other, collision);
    }

    private static bool Gone(SceneObject obj) => obj.IsDestroyed || !obj.ActiveInHierarchy;

    private static void ToObject(HookFaults faults, ContactEventKind kind, SceneObject target, Collider other, Collision collision)
    {
        ReadOnlyItems<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script) continue;
            if (target.IsDestroyed || Gone(other.SceneObject)) return;
            if (!script.IsLive) continue;
            switch (kind)
            {
                case ContactEventKind.CollisionEnter:
                    faults.Run(script, "OnCollisionEnter", (script, collision), static s => s.script.OnCollisionEnter(s.collision));
                    break;
                case ContactEventKind.CollisionStay:
                    faults.Run(script, "OnCollisionStay", (script, collision), static s => s.script.OnCollisionStay(s.collision));
                    break;
                case ContactEventKind.CollisionExit:
                    faults.Run(script, "OnCollisionExit", (script, collision), static s => s.script.OnCollisionExit(s.collision));
                    break;
                case ContactEventKind.TriggerEnter:
                    faults.Run(script, "OnTriggerEnter", (script, other), static s => s.script.OnTriggerEnter(s.other));
                    break;
                case ContactEventKind.TriggerExit:
                    faults.Run(script, "OnTriggerExit", (script, other), static s => s.script.OnTriggerExit(s.other));
                    break;
            }
        }
    }
}
