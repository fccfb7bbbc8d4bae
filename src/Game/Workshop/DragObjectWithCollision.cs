/*
 * Moves one item with the pointer by polling input in Update, where a press on the item's own
 * collider starts the drag, a held button moves it and a release ends it. Start must run first,
 * because it records the place that releases return to. Nothing is processed while the UI flag is
 * set or no pointer position is available.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Frame;

namespace Game.Workshop;

/// <summary>An item the player can lift and drag about; on every release it springs back to where it started.</summary>
public sealed class DragObjectWithCollision : Behaviour
{
    public const int HeldOrder = 90;
    public const int RestOrder = 50;

    /// <summary>Layers the press looks for the item on.</summary>
    public int layerMaskForDown = Engine.Physics.PhysicsWorld.AllLayers;

    public SceneObject? HandPointer;
    public Vector3 initialPosition;
    public Vector3 offset;
    public bool isDragging;

    /// <summary>The item: its own object.</summary>
    public SceneObject? CurrentObject;

    public override void Start()
    {
        CurrentObject = SceneObject;
        initialPosition = Transform.Position;
    }

    public override void Update()
    {
        if (GameManager.Instance.ForUI || WorldPointer.Point(World) is not { } p)
        {
            return;
        }

        var input = World.Input;
        var pointer = new Vector3(p, 0f);
        // The zero direction makes this a test of the point under the pointer; the hit must be
        // this very object, so pressing another item does not lift this one.
        if (input.GetMouseButtonDown(0) && World.Physics.Raycast(p, Vector2.Zero, float.PositiveInfinity, layerMaskForDown).Collider?.SceneObject == SceneObject)
        {
            var sounds = SoundManager.instance;
            sounds?.PlayEffect(sounds.NormalClick);
            HandPointer?.SetActive(false);
            SetOrder(HeldOrder);
            isDragging = true;
            // Keeps the grabbed point under the pointer: an item at x 2 pressed at x 1.5 gets an
            // offset of 0.5, so a pointer at x 3 puts it at 3.5.
            offset = Transform.Position - pointer;
        }

        if (input.GetMouseButton(0) && isDragging)
        {
            Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, Transform.Position.Z);
        }

        // Not tied to isDragging: a release after a press elsewhere also resets the order and
        // position.
        if (input.GetMouseButtonUp(0))
        {
            isDragging = false;
            SetOrder(RestOrder);
            Transform.Position = initialPosition;
        }
    }

    private void SetOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = order;
        }
    }
}
