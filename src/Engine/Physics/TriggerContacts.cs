using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds overlapping pairs with a trigger by sort and sweep along x, compares them with the last
/// step's pairs and reports begin, stay and end to both objects. All pairs of a step are found before
/// the first call, so callbacks that move, destroy or add colliders take effect on the next step.
/// </summary>
internal sealed class TriggerContacts(BehaviourMessenger messenger)
{
    private static readonly Comparison<Contact> ByKey = static (a, b) => a.Key.CompareTo(b.Key);
    private static readonly Comparison<Entry> ByLeftEdge = static (a, b) => a.MinX.CompareTo(b.MinX);

    private readonly List<(Contact Contact, BehaviourMessage Message)> reports = [];
    private Entry[] entries = new Entry[64];
    private int entryCount;
    private List<Contact> previous = [];
    private List<Contact> current = [];

    public void Step(IReadOnlyList<Collider2D> colliders)
    {
        Collect(colliders);
        Sweep();
        current.Sort(ByKey);
        Compare();
        (previous, current) = (current, previous);
        current.Clear();
        Array.Clear(entries, 0, entryCount);
        Deliver();
    }

    private void Collect(IReadOnlyList<Collider2D> colliders)
    {
        entryCount = 0;
        if (entries.Length < colliders.Count)
        {
            entries = new Entry[Math.Max(colliders.Count, entries.Length * 2)];
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsLive)
            {
                entries[entryCount++] = new Entry(c, c.Shape(), c.AttachedBody);
            }
        }

        entries.AsSpan(0, entryCount).Sort(ByLeftEdge);
    }

    private void Sweep()
    {
        for (var i = 0; i < entryCount; i++)
        {
            ref readonly var a = ref entries[i];
            var right = a.Shape.Bounds.Max.X;
            for (var j = i + 1; j < entryCount && entries[j].MinX <= right; j++)
            {
                ref readonly var b = ref entries[j];
                if (Reports(a, b) && a.Shape.Overlaps(b.Shape))
                {
                    current.Add(Contact.Of(a.Collider, b.Collider));
                }
            }
        }
    }

    /// <summary>A trigger is involved, and the two are not parts of one object or one body.</summary>
    private static bool Reports(in Entry a, in Entry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger)
        && a.Collider.SceneObject != b.Collider.SceneObject
        && (a.Body is null || a.Body != b.Body);

    /// <summary>Walks both sorted pair lists together: only in the new one begins, in both stays, only in the old one ends.</summary>
    private void Compare()
    {
        int p = 0, c = 0;
        while (p < previous.Count || c < current.Count)
        {
            var order = p == previous.Count ? 1 : c == current.Count ? -1 : previous[p].Key.CompareTo(current[c].Key);
            if (order < 0)
            {
                reports.Add((previous[p++], BehaviourMessage.TriggerExit));
            }
            else if (order > 0)
            {
                reports.Add((current[c++], BehaviourMessage.TriggerEnter));
            }
            else
            {
                reports.Add((current[c++], BehaviourMessage.TriggerStay));
                p++;
            }
        }
    }

    private void Deliver()
    {
        try
        {
            for (var i = 0; i < reports.Count; i++)
            {
                var (contact, message) = reports[i];
                messenger.Send(contact.First.SceneObject, message, contact.Second);
                messenger.Send(contact.Second.SceneObject, message, contact.First);
            }
        }
        finally
        {
            reports.Clear();
        }
    }

    private readonly record struct Entry(Collider2D Collider, ColliderShape Shape, Body2D? Body)
    {
        public float MinX => Shape.Bounds.Min.X;
    }
}
