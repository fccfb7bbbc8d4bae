using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// The polling draggable: it watches the primary button itself instead of hearing presses on its
/// collider. Dropped while no panel owns the input, it stays where it was let go and is never picked
/// up again; while a panel owns the input it goes back to its rest place.
/// </summary>
public sealed class Drag1 : Behaviour
{
    private Vector3 offset;
    private Vector3 pos;
    private Vector3 OlderPosition;
    private bool isTapped;

    // The family's events, of which this member raises none.
    public event Action? ActionDownEvent
    {
        add { }
        remove { }
    }

    public event Action? ActionMoveEvent
    {
        add { }
        remove { }
    }

    public event Action? ActionUpEvent
    {
        add { }
        remove { }
    }

    public bool IsTapped => isTapped;

    /// <summary>The pointer's last world point while held.</summary>
    public Vector3 HeldAt => pos;

    private BoxCollider2D? Collider => GetComponent<BoxCollider2D>();

    public override void Start()
    {
        isTapped = false;
        OlderPosition = Transform.Position;
    }

    public override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0))
        {
            TryPickUp();
        }

        if (input.GetMouseButton(0) && isTapped && ToolPointer.WorldPoint(World, 0f) is { } w)
        {
            pos = new Vector3(w.X, w.Y, 0f);
            Transform.Position = new Vector3(w.X + offset.X, w.Y + offset.Y, 0f);
        }

        if (input.GetMouseButtonUp(0) && isTapped)
        {
            Drop();
            isTapped = false;
        }
    }

    public void changeLayer(string layer) => ToolLayers.Set(SceneObject, layer);

    private void TryPickUp()
    {
        if (ToolPointer.WorldPoint(World, 0f) is not { } w || Collider is not { } collider || !World.Input.PressWentDownOn(collider.SceneObject))
        {
            return;
        }

        isTapped = true;
        offset = Transform.Position - w;

        World.Tweens.Pause(Transform);
        changeLayer(ToolLayers.DragLayer);
    }

    private void Drop()
    {
        var collider = Collider;
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        changeLayer(ToolLayers.UILayer);
        if (GameManager.Instance.ForUI)
        {
            Transform.MoveTo(OlderPosition, DraggableTool.ReturnSeconds).OnComplete(() =>
            {
                if (collider is { IsDestroyed: false })
                {
                    collider.Enabled = true;
                }
            });
            return;
        }

        World.Log.Info("Innnnnnn");
        World.Log.Info("Innnnnnn");
        Enabled = false;
    }
}
