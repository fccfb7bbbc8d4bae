namespace Engine.Input;

/// <summary>
/// A key or button: the host sets its level any number of times between frames, and each frame
/// latches held, went down and went up, so a press and release between two frames shows both edges.
/// </summary>
internal struct ButtonState
{
    private bool level;
    private bool pressed;
    private bool released;

    public bool Held { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public void Set(bool down)
    {
        if (down == level)
        {
            return;
        }

        level = down;
        if (down)
        {
            pressed = true;
        }
        else
        {
            released = true;
        }
    }

    public void Latch()
    {
        Held = level;
        WentDown = pressed;
        WentUp = released;
        pressed = released = false;
    }

    public void ClearEdges() => WentDown = WentUp = false;
}
