using System.Numerics;
using Engine.Desktop.Display;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Hands the window's mouse, touches and keys to the engine as raw state, in logical screen pixels.
/// The engine itself lets the mouse stand in as finger 0 while no real finger is down. On X11 the
/// fingers of a touch screen are read on their own (<see cref="XInputTouchSource"/>); in
/// touch-screen mode the mouse cursor is hidden.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly HashSet<int> fingersDown = [];
    private readonly HashSet<int> fingersNow = [];
    private readonly BarPressFilter barPresses = new(Buttons.Length);
    private bool cursorVisible = true;
    private TouchScreen touchScreen = new(startActive: false);
    private XInputTouchSource? touchSource;

    /// <summary>Whether the mouse was over the letterboxed frame at the last poll; outside it is clamped to the edge.</summary>
    public bool PointerInside { get; private set; }

    /// <summary>Whether the game is in touch-screen mode (asked for, or since the first finger).</summary>
    public bool TouchScreenMode => touchScreen.Active;

    /// <summary>Whether a touch screen's fingers are read on their own (X11 with X Input 2.2).</summary>
    public bool ReadsFingers => touchSource is not null;

    /// <summary>Once the window is open: starts reading a touch screen's fingers where the system can.</summary>
    public void Open(bool touchScreenMode)
    {
        touchScreen = new TouchScreen(touchScreenMode);
        touchSource = XInputTouchSource.Open();
    }

    public void Write(InputSystem input, Letterbox frame)
    {
        touchSource?.Poll(touchScreen);
        if (!touchScreen.DrivesPointer)
        {
            var mouse = frame.ToLogical(Raylib.GetMousePosition(), out var inside);
            PointerInside = inside;
            input.SetPointerPosition(mouse);
            for (var i = 0; i < Buttons.Length; i++)
            {
                input.SetMouseButton(i, barPresses.Filter(i, Raylib.IsMouseButtonDown(Buttons[i]), inside));
            }
        }

        touchScreen.Write(input, frame, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (touchSource is null)
        {
            WriteTouches(input, frame);
        }

        foreach (var (key, keyboard) in KeyMap.All)
        {
            input.SetKey(key, Raylib.IsKeyDown(keyboard));
        }

        ShowCursor(input.CursorVisible);
    }

    public void Dispose() => touchSource?.Dispose();

    /// <summary>Lets go of everything held, as when the window loses focus mid-press.</summary>
    public void ReleaseAll(InputSystem input)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            input.SetMouseButton(i, false);
        }

        foreach (var (key, _) in KeyMap.All)
        {
            input.SetKey(key, false);
        }

        foreach (var id in fingersDown)
        {
            input.ReleaseTouch(id, canceled: true);
        }

        fingersDown.Clear();
        touchScreen.ReleaseAll(input);
    }

    /// <summary>
    /// Real touches only, where the window library has them: its copy of the mouse as touch point 0
    /// is left to the engine. A finger outside the window counts as lifted.
    /// </summary>
    private void WriteTouches(InputSystem input, Letterbox frame)
    {
        fingersNow.Clear();
        var count = Raylib.GetTouchPointCount();
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        for (var i = 0; i < count; i++)
        {
            var at = Raylib.GetTouchPosition(i);
            if (count == 1 && mouseDown && Vector2.DistanceSquared(at, Raylib.GetMousePosition()) < 1f)
            {
                continue;
            }

            if (at.X < 0f || at.Y < 0f || at.X >= window.X || at.Y >= window.Y)
            {
                continue;
            }

            var id = Raylib.GetTouchPointId(i);
            fingersNow.Add(id);
            input.SetTouch(id, frame.ToLogical(at, out _));
        }

        foreach (var id in fingersDown)
        {
            if (!fingersNow.Contains(id))
            {
                input.ReleaseTouch(id);
            }
        }

        fingersDown.Clear();
        fingersDown.UnionWith(fingersNow);
    }

    /// <summary>Shows or hides the system cursor as the game asks, calling the window only on a change.</summary>
    public void ShowCursor(bool visible)
    {
        visible &= !touchScreen.Active;
        if (visible == cursorVisible)
        {
            return;
        }

        cursorVisible = visible;
        if (visible)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }
}
