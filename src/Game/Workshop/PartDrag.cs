using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

namespace Game.Workshop;

/// <summary>
/// A loose part that is dragged from its tray holder onto the slot of the same name on the vehicle:
/// it snaps in and counts toward the vehicle's total, or flies back to the tray. The assembly and the
/// paint drags differ only in their counter, their controller and what a successful drop also does.
/// </summary>
public abstract class PartDrag : Behaviour
{
    public const string HeldLayer = SortingLayer.UI_Layer;
    public const string PlacedLayer = SortingLayer.Default;
    public const float TrayScale = 0.4f;

    public int PointsMaskDown;
    public int PointsMask;
    public float PlacingSize = 1f;
    public bool CustomSize;
    public float Xvalue;
    public float Yvalue;
    public bool isDragging;
    public SceneObject? draggedObject;
    public Vector3 originalPosition;
    public Vector3 offset;
    public SceneObject? Temp;
    public bool TapOff;
    public bool DoubleTapOff;

    /// <summary>This class's count of placed parts, shared by all its parts in the scene.</summary>
    protected abstract int PlacedCount { get; set; }

    /// <summary>The controller that counts the parts and runs the completion.</summary>
    protected abstract SceneHandler? Controller { get; }

    protected static GameManager Game => GameManager.Instance;

    protected static SoundManager? Sounds => SoundManager.instance;

    public override void Start() => PlacedCount = 0;

    public override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButtonDown(0) && !TapOff && !DoubleTapOff && !Game.ForUI)
        {
            TryPickUp();
        }
        else if (input.GetMouseButtonUp(0) && !Game.ForUI && isDragging)
        {
            // Only the held part drops: a tap while a part snaps in or flies back must not count it twice.
            isDragging = false;
            if (draggedObject is not null)
            {
                DropTest(byRelease: true);
            }
        }

        if (isDragging && !TapOff && !Game.ForUI)
        {
            Follow();
        }
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused && isDragging && draggedObject is not null)
        {
            isDragging = false;
            DropTest(byRelease: false);
        }
    }

    /// <summary>Extra pick-up step of the assembly drag.</summary>
    protected virtual void OnPickedUp()
    {
    }

    /// <summary>Runs before the shared success steps; false when the part is not to join the placed list.</summary>
    protected abstract bool OnDroppedOnSlot(SceneObject slot, bool byRelease);

    /// <summary>Whether the placing step hides the slot the part went into.</summary>
    protected virtual bool HidesSlot(bool byRelease) => true;

    /// <summary>Whether the last part dropped by release also starts the engine sound.</summary>
    protected virtual bool EngineStartsOnRelease => false;

    /// <summary>The last part is in: by release the driver boards; by a pause the engine just starts.</summary>
    private void Complete(SceneHandler controller, bool byRelease)
    {
        if (byRelease)
        {
            controller.SitinginVehical(controller.PlayerWalking);
            controller.NextBtnFun();
            controller.ShowFinishedVehicle();
            DoubleTapOff = false;
            if (EngineStartsOnRelease)
            {
                StartEngineLoop();
            }

            controller.CelebrateCompletion();
            return;
        }

        DoubleTapOff = false;
        StartEngineLoop();
        controller.CelebrateCompletion();
        Sounds?.PlayEffect(Sounds.TaskComplete);
        controller.NextBtnFun();
        controller.ShowFinishedVehicle();
    }

    private static void StartEngineLoop()
    {
        if (Sounds is not { } sounds)
        {
            return;
        }

        if (sounds.loopSource2 is { } loop)
        {
            loop.Pitch = 1.5f;
        }

        sounds.PlayLoop2(sounds.TruckEngineSound);
    }

    private void TryPickUp()
    {
        if (!SlotParts.PressesOwn(SceneObject, PointsMaskDown))
        {
            return;
        }

        DoubleTapOff = true;
        Temp = Transform.Parent?.SceneObject;
        Transform.SetParent(null);
        OnPickedUp();
        draggedObject = SceneObject;
        Sounds?.PlayEffect(Sounds.NormalClick);
        SlotParts.SetLayer(SceneObject, HeldLayer);
        originalPosition = Transform.Position;
        offset = originalPosition - SlotParts.Pointer(World);
        isDragging = true;
        World.Log.Info("Dragging started");
    }

    private void Follow()
    {
        // A new grow each frame: each starts where the others have got to, so the part swells quickly at first.
        Transform.ScaleTo(new Vector3(PlacingSize, PlacingSize, 1f), 0.5f);
        var p = SlotParts.Pointer(World);
        Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, Transform.Position.Z);
    }

    private void DropTest(bool byRelease)
    {
        if (SlotParts.SameNamedSlot(SceneObject, PointsMask) is { } slot)
        {
            Succeed(slot, byRelease);
        }
        else
        {
            FlyBack();
        }
    }

    private void Succeed(SceneObject slot, bool byRelease)
    {
        if (OnDroppedOnSlot(slot, byRelease) && draggedObject is not null)
        {
            Controller?.DragObjects.Add(draggedObject);
        }

        TapOff = true;
        Sounds?.PlayEffect(Sounds.DropItem);
        World.Destroy(Temp);
        Temp = null;
        World.Log.Info("Collision detected with: " + slot.Name);
        if (byRelease)
        {
            Transform.RotateTo(slot.Transform.EulerAngles, 0.1f);
        }

        Transform.MoveTo(slot.Transform.Position, 0.1f).OnComplete(() => Place(slot, byRelease));
    }

    private void Place(SceneObject slot, bool byRelease)
    {
        var controller = Controller;
        SlotParts.Fit(SceneObject, slot, controller);
        if (World.Settings.GetInt(SettingsKeys.Vibration) == 1)
        {
            World.Device.Vibrate();
            World.Log.Info("Playing");
        }
        else
        {
            World.Log.Info(" Not Playing");
        }

        PlacedCount += 1;
        if (HidesSlot(byRelease))
        {
            slot.SetActive(false);
        }

        var total = controller?.TotalPartsCompletions.At(controller.TruckValueForAssembling);
        if (byRelease)
        {
            World.Log.Info(total?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no total");
        }

        World.Log.Info("Counter Value " + PlacedCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (controller is not null && PlacedCount == total)
        {
            Complete(controller, byRelease);
        }

        SlotParts.SetCollider(SceneObject, false);
        World.Log.Info("Movement completed");
        draggedObject = null;
    }

    private void FlyBack()
    {
        Transform.SetParent(Temp?.Transform);
        SlotParts.SetLayer(SceneObject, HeldLayer);
        TapOff = false;
        World.Log.Info("No valid collision detected, moving back to original position");
        if (CustomSize)
        {
            Temp = null;
            Transform.ScaleTo(new Vector3(Xvalue, Xvalue, 0.4f), 0.01f);
            Transform.LocalMoveTo(Vector3.Zero, 0f).OnComplete(() =>
            {
                Transform.ScaleTo(new Vector3(Xvalue, Yvalue, 0f), 0.5f).OnComplete(() => DoubleTapOff = false);
                draggedObject = null;
            });
            return;
        }

        Transform.MoveTo(originalPosition, 0.5f).OnComplete(() =>
        {
            Transform.ScaleTo(new Vector3(TrayScale, TrayScale, TrayScale), 0.5f).OnComplete(() => DoubleTapOff = false);
            draggedObject = null;
        });
    }
}
