using System.Numerics;
using Engine.Desktop.Display;
using Engine.Input;

namespace Engine.Desktop.Input;

/// <summary>
/// Fingers on a touch screen, as the window system reports them, handed to the engine: every
/// finger is a touch, and one finger at a time stands in for the mouse, as the game's drags and
/// buttons expect. A new finger takes the mouse over from one that rests on nothing, so a child can
/// drag with one hand while the other lies on the screen. A finger that leaves the window counts as
/// lifted. The first finger also turns touch-screen mode on, which hides the mouse cursor.
/// </summary>
public sealed class TouchScreen(bool startActive)
{
    private readonly List<(int Id, Vector2 At, bool Ended)> pending = [];
    private readonly HashSet<int> down = [];
    private readonly HashSet<int> gone = [];
    private int? pointerFinger;

    /// <summary>Touch-screen mode: asked for at the start, or on since the first finger.</summary>
    public bool Active { get; private set; } = startActive;

    /// <summary>Whether a finger drives the mouse now (the real mouse is left alone meanwhile).</summary>
    public bool DrivesPointer => pointerFinger is not null;

    /// <summary>A finger went down or moved, at a point in window pixels.</summary>
    public void Touch(int id, Vector2 window) => pending.Add((id, window, false));

    /// <summary>A finger lifted.</summary>
    public void Lift(int id) => pending.Add((id, default, true));

    /// <summary>Hands this frame's finger changes to the input, in order.</summary>
    public void Write(InputSystem input, Letterbox frame, Vector2 windowSize)
    {
        foreach (var (id, at, ended) in pending)
        {
            if (ended)
            {
                gone.Remove(id);
                Release(input, id);
            }
            else if (!gone.Contains(id))
            {
                Move(input, frame, windowSize, id, at);
            }
        }

        pending.Clear();
    }

    /// <summary>Lets go of every finger, as when the window loses focus.</summary>
    public void ReleaseAll(InputSystem input)
    {
        foreach (var id in down.ToArray())
        {
            input.ReleaseTouch(id, canceled: true);
            down.Remove(id);
        }

        if (pointerFinger is not null)
        {
            input.SetMouseButton(0, false);
            pointerFinger = null;
        }
    }

    private void Move(InputSystem input, Letterbox frame, Vector2 windowSize, int id, Vector2 at)
    {
        if (at.X < 0f || at.Y < 0f || at.X >= windowSize.X || at.Y >= windowSize.Y)
        {
            // Out of the window: lifted, and the rest of this finger's way is ignored.
            gone.Add(id);
            Release(input, id);
            return;
        }

        var logical = frame.ToLogical(at, out _);
        input.SetTouch(id, logical);
        if (down.Add(id))
        {
            Active = true;
            if (pointerFinger is null || RestsOnNothing(input))
            {
                if (pointerFinger is not null)
                {
                    input.SetMouseButton(0, false);
                }

                pointerFinger = id;
                input.SetPointerPosition(logical);
                input.SetMouseButton(0, true);
            }
        }
        else if (pointerFinger == id)
        {
            input.SetPointerPosition(logical);
        }
    }

    private void Release(InputSystem input, int id)
    {
        if (!down.Remove(id))
        {
            return;
        }

        input.ReleaseTouch(id);
        if (pointerFinger == id)
        {
            input.SetMouseButton(0, false);
            pointerFinger = null;
        }
    }

    private static bool RestsOnNothing(InputSystem input) => input.PressedObject is null && !input.IsPointerOverUI();
}
