using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

namespace Game.Workshop;

/// <summary>
/// A part fitted in the yard: dragged onto the slot of its own name it snaps in and counts toward the
/// vehicle's total; dropped elsewhere it flies back to its tray place, even when caught on the way.
/// The last one shows the finished vehicle.
/// </summary>
public sealed class DragForShop : Behaviour
{
    public static int Counter;

    public int PointsMaskDown;
    public int PointsMask;
    public bool CustomSize;
    public float Xvalue;
    public float Yvalue;
    public bool isDragging;
    public bool TapOff;
    public SceneObject? draggedObject;
    public Vector3 originalPosition;
    public Vector3 offset;
    public SceneObject? Temp;

    public override void Start() => Counter = 0;

    public override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0) && !TapOff)
        {
            TryPickUp();
        }
        else if (input.GetMouseButtonUp(0) && isDragging && draggedObject is not null)
        {
            // Only the held part drops: a tap while it snaps in or flies back must not count it twice.
            Drop();
        }

        if (isDragging && !TapOff)
        {
            var p = SlotParts.Pointer(World);
            Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, Transform.Position.Z);
        }
    }

    private void TryPickUp()
    {
        if (!SlotParts.PressesOwn(SceneObject, PointsMaskDown))
        {
            return;
        }

        // Caught on its way back: the pointer has it now, not the return tween, and its home stays
        // the tray place it was flying back to.
        var flyingBack = draggedObject is not null;
        World.Tweens.Kill(Transform);
        Transform.SetParent(null);
        draggedObject = SceneObject;
        if (!flyingBack)
        {
            originalPosition = Transform.Position;
        }

        offset = Transform.Position - SlotParts.Pointer(World);
        isDragging = true;
        World.Log.Info("Dragging started");
    }

    private void Drop()
    {
        isDragging = false;
        if (SlotParts.SameNamedSlot(SceneObject, PointsMask) is { } slot)
        {
            Temp = null;
            TapOff = true;
            World.Log.Info("Collision detected with: " + slot.Name);
            Transform.MoveTo(slot.Transform.Position, 0.1f).OnComplete(() => Place(slot));
            return;
        }

        SlotParts.SetLayer(SceneObject, PartDrag.HeldLayer);
        TapOff = false;
        World.Log.Info("No valid collision detected, moving back to original position");
        if (CustomSize)
        {
            Temp = null;
            Transform.ScaleTo(new Vector3(Xvalue, Xvalue, 0.4f), 0.01f);
            Transform.MoveTo(originalPosition, 0.1f).OnComplete(() =>
            {
                draggedObject = null;
                Transform.ScaleTo(new Vector3(Xvalue, Yvalue, 0f), 0.5f);
            });
            return;
        }

        Transform.MoveTo(originalPosition, 0.5f).OnComplete(() =>
        {
            draggedObject = null;
            Transform.ScaleTo(new Vector3(PartDrag.TrayScale, PartDrag.TrayScale, PartDrag.TrayScale), 0.5f);
        });
    }

    private void Place(SceneObject slot)
    {
        var controller = SceneHandler.Instance;
        SlotParts.Fit(SceneObject, slot, controller);
        Counter += 1;
        slot.SetActive(false);
        World.Log.Info("Counter Value " + Counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (controller is not null && Counter == controller.TotalPartsCompletions.At(controller.TruckValueForAssembling))
        {
            controller.CelebrateCompletion();
            controller.ShowFinishedVehicle();
        }

        ShopScene.Instance?.ShowNextWhenLoaded();

        SlotParts.SetCollider(SceneObject, false);
        World.Log.Info("Movement completed");
        draggedObject = null;
    }
}
