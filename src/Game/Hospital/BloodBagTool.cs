using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// A blood bag: dropped on the patient it settles in two moves, its bag picture gives way to the
/// hung transfusion set, and the blood-pressure machine is brought in.
/// </summary>
public abstract class BloodBagTool : DraggableTool
{
    public const string PatientTag = "CH";

    public List<SceneObject?> BloodParts = [];
    public SceneObject? HappyFace;
    public SceneObject? SadFace;
    public SceneObject? Hint;
    public SceneObject? BloodItems;
    public SceneObject? BPMachine;

    /// <summary>The member's tutorial hand.</summary>
    protected abstract SceneObject? Hand { get; }

    protected static GameManager Game => GameManager.Instance;

    protected static bool BloodCleared
    {
        get => OperationthaterHandling.Read(t => t.PointerUpForBloodClear);
        set => OperationthaterHandling.Write(t => t.PointerUpForBloodClear = value);
    }

    protected override bool IsTarget(Collider2D other) => other.SceneObject.CompareTag(PatientTag);

    /// <summary>The hint and the wince of a press, and the blood marks showing.</summary>
    protected void ShowTheWound()
    {
        Patient.Wince(HappyFace, SadFace);
        Patient.ShowMarks(BloodParts);
    }

    protected void SwapHandForHint() => Patient.SwapHandForHint(Hand, Hint);

    protected void SwitchOffCollider()
    {
        if (Collider is { } own)
        {
            own.Enabled = false;
        }
    }

    /// <summary>Two one-second moves of the bag, then it is hung.</summary>
    protected void Settle(Vector3 first, Vector3 second, Action hung)
    {
        var t = Transform;
        t.LocalMoveTo(first, 1f).OnComplete(() => t.LocalMoveTo(second, 1f).OnComplete(() =>
        {
            HangUp();
            hung();
        }));
    }

    /// <summary>The bag's own picture vanishes; the transfusion set and the bag's hung pieces (children 1 and 2) show.</summary>
    private void HangUp()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.Clear;
        }

        BloodItems.Show();
        SceneObject.ChildAt(1).Show();
        SceneObject.ChildAt(2).Show();
    }
}
