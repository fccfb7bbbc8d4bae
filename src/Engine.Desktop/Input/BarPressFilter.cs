namespace Engine.Desktop.Input;

/// <summary>
/// Keeps presses that begin on the letterbox bars away from the game: the pointer is clamped to the
/// frame's edge out there, so such a press would otherwise land on whatever sits at the edge. A press
/// that begins inside the frame keeps going when it strays onto a bar, as a drag should.
/// </summary>
public sealed class BarPressFilter
{
    private readonly bool[] held;
    private readonly bool[] ignored;

    public BarPressFilter(int buttons)
    {
        held = new bool[buttons];
        ignored = new bool[buttons];
    }

    /// <summary>Whether the game sees the button down, given the window's state this frame.</summary>
    public bool Filter(int button, bool down, bool insideFrame)
    {
        if (down && !held[button])
        {
            ignored[button] = !insideFrame;
        }

        held[button] = down;
        if (!down)
        {
            ignored[button] = false;
        }

        return down && !ignored[button];
    }
}
