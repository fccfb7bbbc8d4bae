using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Input;

/// <summary>
/// Sends press, drag and release of the primary pointer to the collider drawn on top under it
/// (<see cref="PhysicsWorld.OverlapPoint"/>). The
/// release goes to the pressed object wherever the pointer is by then; an object destroyed or
/// deactivated meanwhile is skipped.
/// </summary>
internal sealed class PointerRouter(World world)
{
    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The object that took this frame's press, kept for the frame even when the release came in the same frame.</summary>
    public SceneObject? PressedThisFrame { get; private set; }

    public void Dispatch(in ButtonState button, Vector2 screen)
    {
        PressedThisFrame = null;
        var releasedAndPressedAgain = button.WentDown && button.WentUp && button.Held;
        if (button.WentDown)
        {
            Release();
            Press(screen);
        }

        if (button.WentUp && !releasedAndPressedAgain)
        {
            Release();
        }
        else if (button.Held && !button.WentDown && Pressed is { } held)
        {
            world.Physics.Messenger.Send(held, BehaviourMessage.MouseDrag);
        }
    }

    private void Press(Vector2 screen)
    {
        if (world.MainCamera is not { } camera)
        {
            return;
        }

        Pressed = PressedThisFrame = world.Physics.OverlapPoint(camera.ScreenToWorldPoint(screen))?.SceneObject;
        if (Pressed is not null)
        {
            world.Physics.Messenger.Send(Pressed, BehaviourMessage.MouseDown);
        }
    }

    private void Release()
    {
        if (Pressed is { } released)
        {
            Pressed = null;
            world.Physics.Messenger.Send(released, BehaviourMessage.MouseUp);
        }
    }
}
