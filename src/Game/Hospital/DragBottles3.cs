using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Frame;

using Game.Tools;

namespace Game.Hospital;

/// <summary>
/// The cotton swab: every stroke over a blood spot fades it one step toward <see cref="targetColor"/>;
/// a faded spot is clean, and the sixth clean spot sends the swab away and brings the blood bag in.
/// </summary>
public sealed class DragBottles3 : DraggableTool
{
    public const int SpotsToClean = 6;

    /// <summary>Share of the way to the target colour per second of the stroke's frame.</summary>
    public const float FadePerSecond = 10f;

    public const float CleanAlpha = 0.1f;

    private static readonly Vector3 SwabAway = new(-15.36f, -6.89f, 0f);
    private static readonly Vector3 BagSetPlace = new(-7.69f, -1.47f, 0f);

    /// <summary>Blood spots cleared in this scene.</summary>
    public static int BloodCounter;

    public List<SceneObject?> BloodParts = [];
    public SceneObject? HappyFace;
    public SceneObject? SadFace;
    public SceneObject? Pointer;
    public SceneObject? obj;
    public Color targetColor;
    public SceneObject? BloodBank;

    private static bool BloodCleared
    {
        get => OperationthaterHandling.Read(t => t.PointerUpForBloodClear);
        set => OperationthaterHandling.Write(t => t.PointerUpForBloodClear = value);
    }

    protected override bool DragGateHolds => GameManager.Instance.ForUI || BloodCleared;

    public override void Start() => BloodCounter = 0;

    protected override bool BeforePickUp()
    {
        if (GameManager.Instance.ForUI)
        {
            return false;
        }

        Pointer.Hide();
        if (GameManager.Instance.Tapped)
        {
            return false;
        }

        Patient.Wince(HappyFace, SadFace);
        Patient.ShowMarks(BloodParts);
        return true;
    }

    protected override bool BeforeReturn()
    {
        Patient.StopLoop();
        Patient.Smile(HappyFace, SadFace);
        return !BloodCleared;
    }

    /// <summary>The swab wipes whatever it touches: the scene keeps all but the spots out of its reach.</summary>
    protected override bool IsTarget(Collider2D other) => true;

    protected override void Reached(Collider2D other)
    {
        World.Log.Info("Trueeeeeeeeee");
        var spot = other.SceneObject;
        if (spot.GetComponent<SpriteRenderer>() is not { } stain)
        {
            return;
        }

        var dt = Time.DeltaTime;
        stain.Color = Color.LerpUnclamped(stain.Color, targetColor, MathF.Min(1f, FadePerSecond * dt));
        if (stain.Color.A > CleanAlpha)
        {
            return;
        }

        World.Log.Info("Trueeeeeeeeee Less The O.1");
        if (spot.FirstChild()?.GetComponent<SpriteRenderer>() is { } mark)
        {
            mark.Color = Color.Clear;
        }

        stain.Color = Color.Clear;
        if (spot.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Soil(dt);
        BloodCounter++;
        if (BloodCounter == SpotsToClean)
        {
            Finish();
        }
    }

    /// <summary>The swab itself fades a little with every spot it cleans.</summary>
    private void Soil(float dt)
    {
        var alpha = GetComponent<SpriteRenderer>()?.Color.A ?? 1f;
        if (obj?.GetComponent<SpriteRenderer>() is { } swab)
        {
            swab.Color = new Color(1f, 1f, 1f, alpha - (5f * dt));
        }
    }

    private void Finish()
    {
        BloodCleared = true;
        Patient.Stars();
        Patient.StopLoop();
        if (obj?.GetComponent<BoxCollider2D>() is { } swabCollider)
        {
            swabCollider.Enabled = false;
        }

        obj?.Transform.LocalMoveTo(SwabAway, 1f);
        BloodBank?.Transform.LocalMoveTo(BagSetPlace, 1f);
        World.Log.Info("Complete");
    }
}
