/*
 * Swaps the sprite of an object tagged "bones" for the bone picture when the dragged tool touches
 * it. Picking the tool up shows the first blood part, and a release before contact hides it again.
 * Contact sets a flag on the shared controller, which BeforeReturn reads to refuse the return,
 * then starts the machine's delayed exit.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// The X-ray tool: held over the hurt place it shows the bones through, then vanishes and the machine
/// rolls away. The level's checklist ends the treatment once the other steps are done too.
/// </summary>
public sealed class DragForBones : DraggableTool
{
    public const string BonesTag = "bones";

    private static readonly Vector3 MachineAway = new(19.67f, 1.76f, 0f);

    public List<SceneObject?> BloodParts = [];
    public SceneObject? Pointer;
    public SceneObject? BloodItems;
    public SceneObject? ExtraMachine;
    public Sprite? Bones;

    /// <summary>
    /// With no controller running this reads false and a write is dropped, so a release would still
    /// count as unfinished.
    /// </summary>
    private static bool Done
    {
        get => OperationthaterHandling.Read(t => t.CheckForBones);
        set => OperationthaterHandling.Write(t => t.CheckForBones = value);
    }

    protected override bool BeforePickUp()
    {
        // Hidden ahead of the Tapped check, so the hand goes even when the pick-up is refused.
        Pointer.Hide();
        if (GameManager.Instance.Tapped)
        {
            return false;
        }

        BloodParts.ElementOrNothing(0).Show();
        return true;
    }

    protected override bool BeforeReturn()
    {
        if (Done)
        {
            return false;
        }

        BloodParts.ElementOrNothing(0).Hide();
        return true;
    }

    protected override bool IsTarget(Collider2D other) => other.SceneObject.CompareTag(BonesTag);

    protected override void Reached(Collider2D other)
    {
        Done = true;
        if (other.SceneObject.GetComponent<SpriteRenderer>() is { } hurt)
        {
            hurt.Sprite = Bones;
        }

        Patient.StopLoop();
        Patient.Stars();
        if (Collider is { } own)
        {
            own.Enabled = false;
        }

        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.Clear;
        }

        StartSequence(DEalyy());
    }

    /// <summary>
    /// Waits 1.5 real seconds, then glides for 1.5, so the machine is away about 3 seconds after
    /// contact.
    /// </summary>
    private IEnumerator DEalyy()
    {
        yield return Wait.RealSeconds(1.5f);
        ExtraMachine?.Transform.LocalMoveTo(MachineAway, 1.5f);
    }
}
