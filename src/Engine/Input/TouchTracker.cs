using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Turns fingers as the host reports them (down at a position, lifted) into each frame's touches.
/// A finger always shows its Began frame, even when it lifts before the next frame; it ends a frame later.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<Finger> fingers = [];
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    public void Set(int fingerId, Vector2 screen)
    {
        if (!Move(fingerId, screen))
        {
            fingers.Add(new Finger(fingerId, screen));
        }
    }

    /// <summary>Moves a finger that is down; false when it is not.</summary>
    public bool Move(int fingerId, Vector2 screen)
    {
        if (Down(fingerId) is not { } finger)
        {
            return false;
        }

        finger.Position = screen;
        return true;
    }

    public void Lift(int fingerId, bool canceled)
    {
        if (Down(fingerId) is { } finger)
        {
            finger.Lifted = true;
            finger.Canceled = canceled;
        }
    }

    /// <summary>Builds this frame's touches from at most <paramref name="limit"/> fingers, first down first.</summary>
    public void Latch(int limit)
    {
        touches.Clear();
        foreach (var f in fingers)
        {
            if (touches.Count < limit)
            {
                touches.Add(f.Report());
            }
            else if (f.Lifted)
            {
                // A finger that never got a slot goes away unseen.
                f.Done = true;
            }
        }

        fingers.RemoveAll(static f => f.Done);
    }

    private Finger? Down(int fingerId)
    {
        foreach (var f in fingers)
        {
            if (f.Id == fingerId && !f.Lifted)
            {
                return f;
            }
        }

        return null;
    }

    private sealed class Finger(int id, Vector2 position)
    {
        private bool began;
        private Vector2 reported = position;

        public int Id { get; } = id;

        public Vector2 Position { get; set; } = position;

        public bool Lifted { get; set; }

        public bool Canceled { get; set; }

        public bool Done { get; set; }

        public Touch Report()
        {
            var delta = Position - reported;
            reported = Position;
            if (!began)
            {
                began = true;
                return new Touch(Id, TouchPhase.Began, Position, Vector2.Zero);
            }

            if (Lifted)
            {
                Done = true;
                return new Touch(Id, Canceled ? TouchPhase.Canceled : TouchPhase.Ended, Position, delta);
            }

            return new Touch(Id, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, Position, delta);
        }
    }
}
