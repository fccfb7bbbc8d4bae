using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the primary pointer into UI events. A press goes to the topmost raycast target and bubbles
/// up to the first object with a handler; a click needs the release over the same click handler; a
/// drag starts past the threshold and, when another object takes the drag, the press lets go so no
/// click follows (a button inside a scroll view).
/// </summary>
internal sealed class PointerDispatcher(UISystem ui)
{
    private const int PrimaryPointer = 0;

    private SceneObject? clickTarget;
    private SceneObject? dragTarget;

    public PointerEventData? Current { get; private set; }

    public void Dispatch(InputSystem input)
    {
        var position = input.MousePosition;
        if (input.GetMouseButtonDown(PrimaryPointer))
        {
            Press(position);
        }

        if (Current is null)
        {
            return;
        }

        Move(position);
        if (input.GetMouseButtonUp(PrimaryPointer) || !input.GetMouseButton(PrimaryPointer))
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        if (Current is not null)
        {
            Release(position);
        }

        var data = new PointerEventData(PrimaryPointer, position);
        Current = data;
        var hit = ui.Raycast(position)?.SceneObject;
        data.PressTarget = hit;
        var down = Bubble<IPointerDownHandler>(hit, h => h.OnPointerDown(data));
        clickTarget = HandlerObject<IPointerClickHandler>(hit);
        dragTarget = HandlerObject<IDragHandler>(hit);
        data.PressedObject = down ?? clickTarget;
        ui.SelectedObject = HandlerObject<Selectable>(hit);
    }

    private void Move(Vector2 position)
    {
        var data = Current!;
        data.Delta = position - data.Position;
        data.Position = position;
        if (data.Delta == Vector2.Zero || dragTarget is null)
        {
            return;
        }

        Drag(data, dragTarget, position);
    }

    // Apart from Move, so a pointer held still makes no closures for the drag's events.
    private void Drag(PointerEventData data, SceneObject target, Vector2 position)
    {
        if (!data.IsDragging && (!data.UseDragThreshold || Vector2.Distance(position, data.PressPosition) >= ui.DragThreshold))
        {
            data.IsDragging = true;
            Send<IBeginDragHandler>(target, h => h.OnBeginDrag(data));
            if (data.PressedObject is { } pressed && pressed != target)
            {
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                data.PressedObject = null;
                clickTarget = null;
            }
        }

        if (data.IsDragging)
        {
            Send<IDragHandler>(target, h => h.OnDrag(data));
        }
    }

    private void Release(Vector2 position)
    {
        var data = Current!;
        Current = null;
        if (data.PressedObject is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
        }

        var over = HandlerObject<IPointerClickHandler>(ui.Raycast(position)?.SceneObject);
        if (data.PressedObject is not null && clickTarget is not null && over == clickTarget)
        {
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
        }

        if (data.IsDragging && dragTarget is not null)
        {
            Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
        }

        clickTarget = null;
        dragTarget = null;
    }

    /// <summary>Sends to the first object from <paramref name="start"/> upward with a live handler; returns that object.</summary>
    private SceneObject? Bubble<T>(SceneObject? start, Action<T> call) where T : class
    {
        var target = HandlerObject<T>(start);
        if (target is not null)
        {
            Send(target, call);
        }

        return target;
    }

    /// <summary>Calls every live handler of the object, if it is still active.</summary>
    private void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        foreach (var handler in Handlers<T>(target))
        {
            ui.Guard(typeof(T).Name, () => call(handler));
        }
    }

    private static SceneObject? HandlerObject<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handlers<T>(t.SceneObject).Any())
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static IEnumerable<T> Handlers<T>(SceneObject o) where T : class =>
        o.GetComponents<T>().Where(h => h is Component { IsActiveAndEnabled: true }).ToArray();
}
