using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

namespace Game.Hospital;

/// <summary>
/// A needle that flies to its target when tapped. On its way it destroys whatever carries its own
/// tag; anything else stops it and shows the failure panel. The third arrival of a play shows the
/// completion panel. A needle counts once; a tap while one of its <see cref="Blockers"/> lies across
/// its way only shakes it, and while a result panel is up it neither takes taps nor flies.
/// </summary>
public sealed class OnClickForNidle : Behaviour
{
    public const int LevelCompleteLimt = 3;

    /// <summary>Needles that reached their target in the current play of the level.</summary>
    public static int Counter;

    public Vector3 targetPosition;
    public float speed = 5f;
    public SceneObject? LevelComplete;
    public SceneObject? LevelFailed;

    /// <summary>What the needle will not be sent into: a tap while one is in its way is refused.</summary>
    public List<SceneObject?> Blockers = [];

    /// <summary>A wider, upright touch box (a child collider) that a small finger finds more easily than the needle's own.</summary>
    public SceneObject? TouchArea;

    private bool canMove;
    private bool arrived;
    private Vector3 start;

    /// <summary>Raised when a tap is refused because something lies in the needle's way.</summary>
    public event Action? Refused;

    public bool IsFlying => canMove;

    public bool HasArrived => arrived;

    /// <summary>True while a result panel covers the game: nothing behind it moves or counts.</summary>
    public bool ResultShowing => LevelComplete is { ActiveInHierarchy: true } || LevelFailed is { ActiveInHierarchy: true };

    /// <summary>Whether one of the blockers lies across the way from the needle to its target.</summary>
    public bool WayBlocked
    {
        get
        {
            if (GetComponent<BoxCollider2D>() is not { } own)
            {
                return false;
            }

            var needle = own.Bounds;
            var way = new Bounds2D(
                new Vector2(needle.Min.X, MathF.Min(needle.Min.Y, targetPosition.Y)),
                new Vector2(needle.Max.X, MathF.Max(needle.Max.Y, targetPosition.Y)));
            return Blockers.Exists(b => b is { ActiveInHierarchy: true } && b.GetComponent<Collider2D>() is { Enabled: true } c && c.Bounds.Intersects(way));
        }
    }

    public override void Start()
    {
        Counter = 0;
        start = Transform.Position;
    }

    public override void Update()
    {
        if (ResultShowing)
        {
            canMove = false;
            return;
        }

        if (!canMove && !arrived && (World.Input.PressWentDownOn(SceneObject) || (TouchArea is not null && World.Input.PressWentDownOn(TouchArea))))
        {
            World.Log.Info("Clicked inside the bounds");
            if (WayBlocked)
            {
                Refuse();
            }
            else
            {
                World.Tweens.Kill(Transform);
                canMove = true;
            }
        }

        if (!canMove)
        {
            return;
        }

        var position = Transform.Position;
        Transform.Position = MoveTowards(position, targetPosition, speed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, targetPosition) < 0.1f)
        {
            arrived = true;
            canMove = false;
            Counter++;
            if (Counter == LevelCompleteLimt)
            {
                LevelComplete.Show();
            }

            World.Log.Info("Reached target position");
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!canMove || ResultShowing)
        {
            return;
        }

        if (other.SceneObject.CompareTag(Tag))
        {
            World.Log.Info("Collided with: " + other.Name);
            World.Destroy(other.SceneObject);
            return;
        }

        LevelFailed.Show();
        World.Log.Info("Collision with a different object");
        canMove = false;
    }

    /// <summary>Back to where the needle lay at the start, not flown and not counted.</summary>
    public void ResetToStart()
    {
        World.Tweens.Kill(Transform);
        canMove = false;
        arrived = false;
        Transform.Position = start;
    }

    private void Refuse()
    {
        World.Tweens.Kill(Transform);
        Transform.Position = start;
        Transform.ShakePosition(0.35f, new Vector3(0.12f, 0f, 0f), 14).OnComplete(() => Transform.Position = start);
        SoundManager.instance?.PlayEffect(SoundManager.instance.DropItem);
        Refused?.Invoke();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + (gap / distance * maxStep);
    }
}
