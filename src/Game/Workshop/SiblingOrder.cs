using Engine.Core;

namespace Game.Workshop;

/// <summary>Reordering the children of a laid-out row.</summary>
public static class SiblingOrder
{
    /// <summary>
    /// Makes a child the first of its siblings; the children keep the places of the row in order, so
    /// the child takes the first place and the ones before it move up one.
    /// </summary>
    public static void MoveToFront(Transform child)
    {
        if (child.Parent is not { } parent || parent.Children[0] == child)
        {
            return;
        }

        var places = parent.Children.Select(c => c.LocalPosition).ToArray();
        var others = parent.Children.Where(c => c != child).ToArray();

        // Re-adding a child puts it last: re-adding all the others leaves this one first.
        foreach (var other in others)
        {
            other.SetParent(null, keepWorldPosition: false);
            other.SetParent(parent, keepWorldPosition: false);
        }

        for (var i = 0; i < places.Length; i++)
        {
            parent.Children[i].LocalPosition = places[i];
        }
    }
}
