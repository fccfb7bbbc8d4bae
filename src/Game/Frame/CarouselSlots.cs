using System.Numerics;
using Engine.Core;

namespace Game.Frame;

/// <summary>The slot arithmetic the carousels share: with n items, item i sits at i / (n - 1).</summary>
public static class CarouselSlots
{
    /// <summary>The slots of n items; a single item has the one slot 0.</summary>
    public static List<float> Build(int count)
    {
        var slots = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            slots.Add(count > 1 ? i / (float)(count - 1) : 0f);
        }

        return slots;
    }

    /// <summary>Half the distance between neighbouring slots: the band each slot catches.</summary>
    public static float HalfBand(int count) => count > 1 ? 0.5f / (count - 1) : 0.5f;

    /// <summary>The slot whose band holds the position, or -1 when none does.</summary>
    public static int BandOf(IReadOnlyList<float> slots, float position)
    {
        var half = HalfBand(slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            if (position < slots[i] + half && position > slots[i] - half)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The child nearest a world point; on equal distance the earlier child wins.</summary>
    public static Transform? NearestChild(Transform parent, Vector3 point)
    {
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var child in parent.Children)
        {
            var d = Vector3.Distance(child.Position, point);
            if (d < best)
            {
                best = d;
                nearest = child;
            }
        }

        return nearest;
    }
}
