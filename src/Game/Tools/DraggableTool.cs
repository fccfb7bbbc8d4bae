using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

namespace Game.Tools;

/// <summary>
/// The drag-and-drop shape every tool shares. A press picks the tool up and draws it on its press
/// layer; while the pointer stays down the tool follows it at the offset it was grabbed at; a release
/// sends it back to where it was picked up over <see cref="ReturnSeconds"/>, its collider off so it
/// can be neither pressed nor touch a target on the way. A trigger contact with the member's target
/// while the collider is on is its success.
/// <para>
/// A member states only what differs: its gates and extras around the press, drag and release, its
/// press layer, and its target and success. A gate that holds stops the handling silently.
/// </para>
/// </summary>
public abstract class DraggableTool : Behaviour
{
    public const float ReturnSeconds = 1f;

    private Vector3 screenPoint;
    private Vector3 offset;
    private Vector3 pos;
    private Transform? restParent;
    private Vector3 restLocal;
    private bool held;

    /// <summary>
    /// Where a release sends the tool when it has a fixed place of its own (a tool that slides to its
    /// place may be caught on the way); unset, it goes back to where it was picked up.
    /// </summary>
    public Vector3? Home;

    /// <summary>Raised at the end of a press that picked the tool up.</summary>
    public event Action? ActionDownEvent;

    /// <summary>Raised at the end of every frame the held tool followed the pointer.</summary>
    public event Action? ActionMoveEvent;

    /// <summary>Raised at the end of a release that sent the tool back.</summary>
    public event Action? ActionUpEvent;

    /// <summary>The tool's world position at the last press that picked it up: where a release returns it.</summary>
    public Vector3 RestPosition => pos;

    /// <summary>True from a press that picked the tool up until the next release.</summary>
    public bool IsHeld => held;

    protected BoxCollider2D? Collider => GetComponent<BoxCollider2D>();

    /// <summary>The sorting layer while held.</summary>
    protected virtual string PressLayer => ToolLayers.UILayer;

    /// <summary>Turn the pointer into a world point at the tool's own depth rather than at depth 0.</summary>
    protected virtual bool DepthFromTool => false;

    /// <summary>Keep the tool's z while dragged; otherwise it is forced to 0.</summary>
    protected virtual bool KeepsDepthWhileDragged => false;

    /// <summary>True while one of the member's drag gates holds: the tool stays where it is.</summary>
    protected virtual bool DragGateHolds => false;

    /// <summary>The object a press measures the grab offset from: the tool itself, or a member's hand.</summary>
    protected virtual Transform GrabAnchor => Transform;

    public override void OnMouseDown()
    {
        held = false;
        if (!BeforePickUp())
        {
            return;
        }

        pos = Transform.Position;
        restParent = Transform.Parent;
        restLocal = Transform.LocalPosition;
        if (DepthFromTool && ToolPointer.ScreenPointOf(World, Transform) is { } own)
        {
            screenPoint = own;
        }

        if (ToolPointer.WorldPoint(World, screenPoint.Z) is not { } p)
        {
            return;
        }

        offset = GrabAnchor.Position - p;

        // A paused idle bounce or unfinished move is never resumed: the tool now belongs to the pointer.
        World.Tweens.Pause(Transform);
        ToolLayers.Set(SceneObject, PressLayer);
        held = true;
        AfterPickUp();
        ActionDownEvent?.Invoke();
    }

    public override void OnMouseDrag()
    {
        if (DragGateHolds || !held || ToolPointer.WorldPoint(World, screenPoint.Z) is not { } p)
        {
            return;
        }

        Transform.Position = Follow(p, offset);
        ActionMoveEvent?.Invoke();
    }

    public override void OnMouseUp()
    {
        var wasHeld = held;
        held = false;

        // A press that a gate stopped picked nothing up, so there is no rest place to go back to.
        if (!BeforeReturn() || !wasHeld)
        {
            return;
        }

        World.Input.CursorVisible = true;
        SendBack(Home ?? pos);
        ActionUpEvent?.Invoke();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (Collider is { Enabled: false } || !IsTarget(other))
        {
            return;
        }

        Reached(other);
    }

    /// <summary>Where the held tool goes for the pointer's world point: at the grab offset, z forced to 0 unless kept.</summary>
    protected virtual Vector3 Follow(Vector3 pointer, Vector3 grabOffset) =>
        new(pointer.X + grabOffset.X, pointer.Y + grabOffset.Y, KeepsDepthWhileDragged ? Transform.Position.Z : 0f);

    /// <summary>The member's press gates and extras, in its order; false when a gate holds.</summary>
    protected virtual bool BeforePickUp() => true;

    /// <summary>The member's extras once the tool is on its press layer.</summary>
    protected virtual void AfterPickUp()
    {
    }

    /// <summary>The member's release gates and extras, in its order; false when a gate holds.</summary>
    protected virtual bool BeforeReturn() => true;

    /// <summary>Whether a trigger contact is with the member's target.</summary>
    protected virtual bool IsTarget(Collider2D other) => false;

    /// <summary>The member's success: raise its done flag and start its actions.</summary>
    protected virtual void Reached(Collider2D other)
    {
    }

    /// <summary>
    /// Collider off, back on "UILayer", home over <see cref="ReturnSeconds"/>, collider on again. A member
    /// with a return of its own overrides it; the tween returned is the move home. Sent back to where it
    /// was picked up, a tool goes to that place on its parent: a tray caught while it slides in carries
    /// its tool on to the tray's own place.
    /// </summary>
    protected virtual Tween SendBack(Vector3 home)
    {
        var collider = Collider;
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        ToolLayers.Set(SceneObject, ToolLayers.UILayer);
        var onItsTray = home == pos && Transform.Parent is { } parent && parent == restParent;
        var move = onItsTray ? Transform.LocalMoveTo(restLocal, ReturnSeconds) : Transform.MoveTo(home, ReturnSeconds);
        return move.OnComplete(() =>
        {
            if (collider is { IsDestroyed: false })
            {
                collider.Enabled = true;
            }
        });
    }
}
