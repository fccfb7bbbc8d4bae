using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The primary pointer as the UI handlers see it, from press to release.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = position;
        PressPosition = position;
    }

    public int PointerId { get; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// A press handler may clear this so its drag starts with the first movement, as sliders do;
    /// otherwise a drag begins once the pointer has moved <see cref="UISystem.DragThreshold"/> pixels.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The topmost raycast target under the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that took the press; cleared when a drag of another object takes the pointer over.</summary>
    public SceneObject? PressedObject { get; internal set; }
}
