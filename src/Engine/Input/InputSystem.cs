using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Pointer, touches and keys. The host reports raw state between frames (the Set and Release
/// calls); each frame latches it, so the queries give the same answers for the whole frame.
/// Screen positions are logical pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputSystem
{
    public const int MouseButtonCount = 3;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly ButtonState[] buttons = new ButtonState[MouseButtonCount];
    private readonly ButtonState[] keys = new ButtonState[KeyCount];
    private readonly TouchTracker fingers = new();
    private readonly TouchTracker mouseFinger = new();
    private readonly PointerRouter router;
    private Vector2 pointer;

    internal InputSystem(World world)
    {
        World = world;
        router = new PointerRouter(world);
    }

    public World World { get; }

    /// <summary>The primary pointer's position this frame.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>When off, only the first finger down is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the desktop shows the system cursor.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Set by the UI system; null means there is no UI to be over.</summary>
    public IUIHitTester? UIHitTester { get; set; }

    /// <summary>The touches of this frame; the mouse stands in as finger 0 while no finger is down.</summary>
    public IReadOnlyList<Touch> Touches => fingers.Touches.Count > 0 ? fingers.Touches : mouseFinger.Touches;

    public int TouchCount => Touches.Count;

    /// <summary>Escape or the back button went down this frame.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || GetKeyDown(Key.Back);

    /// <summary>The object holding the current pointer press, if any.</summary>
    public SceneObject? PressedObject => router.Pressed;

    /// <summary>
    /// The primary pointer went down this frame on the object: of the colliders under it, the
    /// object's is the one drawn on top (the one that got <c>OnMouseDown</c>). Behaviours that poll
    /// presses use it, so a press lifts one thing, the same thing everywhere.
    /// </summary>
    public bool PressWentDownOn(SceneObject target) => Button(0).WentDown && router.PressedThisFrame == target;

    public Touch GetTouch(int index) => Touches[index];

    public bool GetMouseButtonDown(int button) => Button(button).WentDown;

    public bool GetMouseButton(int button) => Button(button).Held;

    public bool GetMouseButtonUp(int button) => Button(button).WentUp;

    public bool GetKeyDown(Key key) => keys[(int)key].WentDown;

    public bool GetKey(Key key) => keys[(int)key].Held;

    public bool GetKeyUp(Key key) => keys[(int)key].WentUp;

    public bool IsPointerOverUI() => IsOverUI(MousePosition);

    /// <summary>Whether this frame's touch of a finger lies on UI; false for a finger not down.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        var touches = Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return IsOverUI(touches[i].Position);
            }
        }

        return false;
    }

    public void SetPointerPosition(Vector2 screen)
    {
        pointer = screen;
        mouseFinger.Move(0, screen);
    }

    public void SetMouseButton(int button, bool down)
    {
        buttons[CheckButton(button)].Set(down);
        if (button != 0)
        {
            return;
        }

        if (down)
        {
            mouseFinger.Set(0, pointer);
        }
        else
        {
            mouseFinger.Lift(0, canceled: false);
        }
    }

    public void SetKey(Key key, bool down) => keys[(int)key].Set(down);

    /// <summary>A finger is down at a screen point; a new finger id begins a touch.</summary>
    public void SetTouch(int fingerId, Vector2 screen) => fingers.Set(fingerId, screen);

    /// <summary>A finger lifted; the host passes <paramref name="canceled"/> when the system took it away.</summary>
    public void ReleaseTouch(int fingerId, bool canceled = false) => fingers.Lift(fingerId, canceled);

    internal void BeginFrame()
    {
        MousePosition = pointer;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Latch();
        }

        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].Latch();
        }

        fingers.Latch(MultiTouchEnabled ? int.MaxValue : 1);
        mouseFinger.Latch(1);
    }

    internal void DispatchPointerEvents() => router.Dispatch(buttons[0], MousePosition);

    internal void EndFrame()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].ClearEdges();
        }

        for (var i = 0; i < keys.Length; i++)
        {
            keys[i].ClearEdges();
        }
    }

    private bool IsOverUI(Vector2 screen) => UIHitTester?.IsOverUI(screen) ?? false;

    private ref readonly ButtonState Button(int button) => ref buttons[CheckButton(button)];

    private static int CheckButton(int button) =>
        (uint)button < MouseButtonCount ? button : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 to 2.");
}
