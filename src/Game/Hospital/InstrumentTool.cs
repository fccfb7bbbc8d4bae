using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using Engine.UI;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// A measuring tool: once it is on the patient its display fills a progress bar over ten seconds,
/// and a full bar sends the tool's set away and brings the next set in.
/// </summary>
public abstract class InstrumentTool : DraggableTool
{
    public const string PatientTag = "CH";

    /// <summary>Share of the bar filled per second.</summary>
    public const float FillRate = 0.1f;

    public const float SettleSeconds = 0.4f;

    private static readonly Vector3 OffToTheRight = new(22.69f, 0f, 0f);

    public SceneObject? happyface;
    public SceneObject? SadFace;
    public SceneObject? Pointer;
    public SceneObject? Hint;
    public Image? Bar;
    public SceneObject? Display;
    public SceneObject? Buttons;
    public SceneObject? BPItems;

    /// <summary>
    /// Where the tool lies on the patient once it is on, and its scale there; it glides there from
    /// wherever it first touched. Unset, it stays at the touch.
    /// </summary>
    public Transform? OnPatient;

    private bool isLoading;
    private bool AdDisplayed;

    /// <summary>True while the bar fills.</summary>
    public bool IsFilling => isLoading;

    /// <summary>True once the end of the bar has been handled.</summary>
    public bool IsFinished => AdDisplayed;

    protected override string PressLayer => ToolLayers.CanvasLayer;

    protected override bool DragGateHolds => GameManager.Instance.ForUI || Done;

    /// <summary>The member's done flag on the hospital controller.</summary>
    protected abstract bool Done { get; set; }

    /// <summary>The set brought in when the bar is full, and where it goes.</summary>
    protected abstract (SceneObject? Set, Vector3 Place) NextSet { get; }

    public override void Update()
    {
        if (!isLoading || Bar is null)
        {
            return;
        }

        var fill = Bar.FillAmount;
        if (fill < 1f)
        {
            fill += Time.DeltaTime * FillRate;
        }
        else
        {
            isLoading = false;
            fill = 0f;
        }

        Bar.FillAmount = fill;
        if (Bar.FillAmount >= 1f && !AdDisplayed)
        {
            Patient.StopLoop();
            Patient.Stars();
            Patient.Smile(happyface, SadFace);
            BPItems?.Transform.LocalMoveTo(OffToTheRight, 1f);
            var (set, place) = NextSet;
            set?.Transform.LocalMoveTo(place, 1f);
            AdDisplayed = true;
        }
    }

    protected override bool IsTarget(Collider2D other) => !Done && other.SceneObject.CompareTag(PatientTag);

    protected override bool BeforeReturn()
    {
        if (Done)
        {
            return false;
        }

        Patient.Smile(happyface, SadFace);
        return true;
    }

    /// <summary>The press up to the done flag: the panel gate, the hint, the patient's wince.</summary>
    protected bool BeginExamination()
    {
        if (GameManager.Instance.ForUI)
        {
            return false;
        }

        Patient.SwapHandForHint(Pointer, Hint);
        Patient.Wince(happyface, SadFace);
        return true;
    }

    protected void StartFilling() => isLoading = true;

    /// <summary>Sends the tool to its place on the patient, if the scene gave it one.</summary>
    protected void SettleOnPatient()
    {
        if (OnPatient is not { } place)
        {
            return;
        }

        Transform.MoveTo(place.Position, SettleSeconds);
        Transform.ScaleTo(place.LocalScale, SettleSeconds);
    }

    protected static void Click() => SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
}
