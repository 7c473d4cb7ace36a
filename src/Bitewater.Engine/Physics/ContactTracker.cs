namespace Bitewater.Engine.Physics;

/// <summary>
/// Remembers which pairs touched in the last step and turns this step's pairs into begin, stay and end events
/// (enter and leave for triggers), in registration order. A pair whose collider stopped being live or whose object
/// was destroyed is forgotten without an end event, on both sides.
/// </summary>
internal sealed class ContactTracker
{
    // Sized ahead, so a level's first contacts do not grow them in play.
    private List<ContactPair> touching = new(64);
    private List<ContactPair> next = new(64);

    public int Count => touching.Count;

    /// <summary>Merges this step's pairs (sorted by registration) with the last step's into events.</summary>
    public void Update(List<ContactPair> current, List<ContactEvent> events)
    {
        events.Clear();
        next.Clear();
        int i = 0, j = 0;
        while (i < touching.Count || j < current.Count)
        {
            int order = i == touching.Count ? 1 : j == current.Count ? -1 : touching[i].CompareTo(current[j]);
            if (order < 0)
            {
                End(touching[i], events);
                i++;
            }
            else if (order > 0)
            {
                Begin(current[j], events);
                next.Add(current[j]);
                j++;
            }
            else
            {
                ContactPair now = current[j];
                if (touching[i].IsTrigger != now.IsTrigger)
                {
                    End(touching[i], events);
                    Begin(now, events);
                }
                else if (!now.IsTrigger)
                {
                    events.Add(new ContactEvent(ContactEventKind.CollisionStay, now));
                }
                next.Add(now);
                i++;
                j++;
            }
        }
        (touching, next) = (next, touching);
    }

    private static void Begin(in ContactPair pair, List<ContactEvent> events) =>
        events.Add(new ContactEvent(pair.IsTrigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter, pair));

    private static void End(in ContactPair pair, List<ContactEvent> events)
    {
        if (!pair.SidesStillHere) return;
        events.Add(new ContactEvent(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, pair));
    }

    public void Clear()
    {
        touching.Clear();
        next.Clear();
    }
}
