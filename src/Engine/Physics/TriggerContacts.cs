using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds the overlapping pairs that involve a trigger, compares them with the last step's pairs and
/// reports begin, stay and end to both objects. Triggers are filed in a grid of cells about their own
/// size; every collider then looks only in the cells it covers, so the work follows the number of
/// colliders and of near pairs whatever the layout (a column, a row, a crowd), and colliders that are
/// not triggers are never paired with each other. All pairs of a step are found before the first call,
/// so callbacks that move, destroy or add colliders take effect on the next step.
/// </summary>
internal sealed class TriggerContacts(BehaviourMessenger messenger)
{
    /// <summary>A trigger covering more cells than this is tested against every collider instead.</summary>
    private const int MaxCellsPerTrigger = 16;

    private static readonly Comparison<Contact> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    private readonly List<(Contact Contact, BehaviourMessage Message)> reports = [];
    private readonly List<int> triggers = [];
    private readonly List<int> wideTriggers = [];
    private Entry[] entries = new Entry[64];
    private int entryCount;
    private Cell[] cells = new Cell[64];
    private int cellCount;
    private List<Contact> previous = [];
    private List<Contact> current = [];

    public void Step(IReadOnlyList<Collider2D> colliders)
    {
        Collect(colliders);
        FindPairs();
        current.Sort(ByKey);
        Compare();
        (previous, current) = (current, previous);
        current.Clear();
        Array.Clear(entries, 0, entryCount);
        Array.Clear(cells, 0, cellCount);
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
    }

    private void FindPairs()
    {
        var size = CellSize();
        if (size <= 0f)
        {
            return;
        }

        FileTriggers(size);
        for (var i = 0; i < entryCount; i++)
        {
            ref readonly var b = ref entries[i];
            var (min, max) = CellRange(b.Shape.Bounds, size);
            var covered = ((long)max.X - min.X + 1) * (max.Y - min.Y + 1);
            if (covered > triggers.Count)
            {
                // Covering more cells than there are triggers: every trigger in turn is less work.
                foreach (var t in triggers)
                {
                    Consider(t, i);
                }

                continue;
            }

            for (var x = min.X; x <= max.X; x++)
            {
                for (var y = min.Y; y <= max.Y; y++)
                {
                    var key = Key(x, y);
                    for (var c = FirstCell(key); c < cellCount && cells[c].Key == key; c++)
                    {
                        // A pair seen in several cells counts in the one holding the corner where their overlap starts.
                        ref readonly var a = ref entries[cells[c].Entry];
                        var corner = Vector2.Max(a.Shape.Bounds.Min, b.Shape.Bounds.Min);
                        if (CellOf(corner.X, size) == x && CellOf(corner.Y, size) == y)
                        {
                            Consider(cells[c].Entry, i);
                        }
                    }
                }
            }

            foreach (var t in wideTriggers)
            {
                Consider(t, i);
            }
        }
    }

    /// <summary>The grid's cell side: the mean longer side of the triggers; 0 when there are none.</summary>
    private float CellSize()
    {
        var total = 0f;
        var triggers = 0;
        for (var i = 0; i < entryCount; i++)
        {
            if (entries[i].Collider.IsTrigger)
            {
                var extent = entries[i].Shape.Bounds.Size;
                total += MathF.Max(extent.X, extent.Y);
                triggers++;
            }
        }

        return triggers == 0 ? 0f : MathF.Max(total / triggers, 1e-3f);
    }

    private void FileTriggers(float size)
    {
        cellCount = 0;
        triggers.Clear();
        wideTriggers.Clear();
        for (var i = 0; i < entryCount; i++)
        {
            if (!entries[i].Collider.IsTrigger)
            {
                continue;
            }

            triggers.Add(i);

            var (min, max) = CellRange(entries[i].Shape.Bounds, size);
            if (((long)max.X - min.X + 1) * (max.Y - min.Y + 1) > MaxCellsPerTrigger)
            {
                wideTriggers.Add(i);
                continue;
            }

            for (var x = min.X; x <= max.X; x++)
            {
                for (var y = min.Y; y <= max.Y; y++)
                {
                    if (cellCount == cells.Length)
                    {
                        Array.Resize(ref cells, cells.Length * 2);
                    }

                    cells[cellCount++] = new Cell(Key(x, y), i);
                }
            }
        }

        cells.AsSpan(0, cellCount).Sort();
    }

    /// <summary>Trigger <paramref name="t"/> against collider <paramref name="i"/>; a pair of triggers counts from its later one.</summary>
    private void Consider(int t, int i)
    {
        ref readonly var a = ref entries[t];
        ref readonly var b = ref entries[i];
        if (t == i || (b.Collider.IsTrigger && a.Collider.Order > b.Collider.Order))
        {
            return;
        }

        if (Reports(a, b) && a.Shape.Overlaps(b.Shape))
        {
            current.Add(Contact.Of(a.Collider, b.Collider));
        }
    }

    private int FirstCell(long key)
    {
        int low = 0, high = cellCount;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (cells[mid].Key < key)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private static ((int X, int Y) Min, (int X, int Y) Max) CellRange(in Bounds2D bounds, float size) =>
        ((CellOf(bounds.Min.X, size), CellOf(bounds.Min.Y, size)), (CellOf(bounds.Max.X, size), CellOf(bounds.Max.Y, size)));

    private static int CellOf(float coordinate, float size) =>
        (int)Math.Clamp(MathF.Floor(coordinate / size), int.MinValue / 2, int.MaxValue / 2);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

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

    private readonly record struct Entry(Collider2D Collider, ColliderShape Shape, Body2D? Body);

    /// <summary>A trigger filed in a cell; cells sort by key, then by the trigger's place.</summary>
    private readonly record struct Cell(long Key, int Entry) : IComparable<Cell>
    {
        public int CompareTo(Cell other) => Key != other.Key ? Key.CompareTo(other.Key) : Entry.CompareTo(other.Entry);
    }
}
