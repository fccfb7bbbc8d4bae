/*
 * Plays an injection as a chain of tweens that Reached starts: move to the arm, turn, then push in
 * while the two fill sprites swap and DealForIjecton begins. That sequence turns off the syringe's
 * box, waits, cheers the patient, sends the syringe away and calls AfterLeaving for subclasses.
 * Done links the phases: once set, it holds the drag gate, makes IsTarget refuse contacts and
 * makes BeforeReturn answer false.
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
/// A syringe: dropped on the patient it lines up with the arm, turns its needle down, pushes in
/// and empties, then leaves with a star.
/// </summary>
public abstract class SyringeTool : DraggableTool
{
    public const string PatientTag = "CH";

    private static readonly Vector3 AtTheArm = new(-2.86f, -1.175f, 0f);
    private static readonly Vector3 NeedleDown = new(0f, 0f, -78.675f);
    private static readonly Vector3 NeedleIn = new(-2.725f, -1.175f, 0f);
    private static readonly Vector3 OffToTheRight = new(22.69f, 1.06f, 0f);

    public SceneObject? happyface;
    public SceneObject? SadFace;
    public SceneObject? Injection;
    public SpriteRenderer? FillTika;
    public SpriteRenderer? UnFillTika;

    protected override bool DragGateHolds => Done;

    /// <summary>
    /// Static and kept through OperationthaterHandling, so syringes of this base share one flag,
    /// and the Start of any of them clears it.
    /// </summary>
    protected static bool Done
    {
        get => OperationthaterHandling.Read(t => t.CheckInjection);
        set => OperationthaterHandling.Write(t => t.CheckInjection = value);
    }

    public override void Start() => Done = false;

    protected override bool IsTarget(Collider2D other) => !Done && other.SceneObject.CompareTag(PatientTag);

    /// <summary>The press from the wince on: the patient winces, then the done flag and the press guard.</summary>
    protected bool WinceAndCheck()
    {
        Patient.Wince(happyface, SadFace);
        return !Done && !GameManager.Instance.Tapped;
    }

    protected override bool BeforeReturn()
    {
        if (Done)
        {
            return false;
        }

        Patient.Smile(happyface, SadFace);
        return true;
    }

    protected override void Reached(Collider2D other)
    {
        // Set before the moves begin, so IsTarget refuses a second contact while they run. Without
        // an Injection the flag still stays set, but nothing moves and AfterLeaving is not
        // reached.
        Done = true;
        if (Injection is not { } syringe)
        {
            return;
        }

        var t = syringe.Transform;
        t.LocalMoveTo(AtTheArm, 1f).OnComplete(() => t.LocalRotateTo(NeedleDown, 1f).OnComplete(() =>
        {
            t.LocalMoveTo(NeedleIn, 1f);
            if (FillTika is not null)
            {
                FillTika.Color = Color.Clear;
            }

            if (UnFillTika is not null)
            {
                UnFillTika.Color = Color.White;
            }

            StartSequence(DealForIjecton());
        }));
    }

    /// <summary>What follows the syringe's exit.</summary>
    protected virtual void AfterLeaving()
    {
    }

    private IEnumerator DealForIjecton()
    {
        if (Injection?.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        // Matches the one-second push to NeedleIn, which begins together with this sequence; a
        // shorter wait would start the exit mid-push.
        yield return Wait.RealSeconds(1f);
        Patient.Smile(happyface, SadFace);
        Patient.StopLoop();
        Patient.Stars();
        Injection?.Transform.LocalMoveTo(OffToTheRight, 1f);
        AfterLeaving();
    }
}
