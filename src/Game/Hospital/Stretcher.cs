using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Game.Frame;
using Game.Vehicles;

namespace Game.Hospital;

/// <summary>
/// The stretcher at the accident: it slides out of the ambulance each time it is shown, takes the
/// patient dropped on it, carries it in on its bed, and the ambulance drives off behind a black
/// screen; behind it the ambulance comes back on at the start of <see cref="DriveOn"/>, so the player
/// sees it cross the screen to the hospital once the driving controls come back.
/// </summary>
public abstract class Stretcher : Behaviour
{
    public const string PatientTag = "mareez";

    private static readonly Vector3[] PatientPlaces =
    [
        new(5.886112f, -1.086395f, -20f),
        new(10.52f, -1.37f, -20f),
        new(1.94f, -1f, -20f),
    ];

    public SceneObject? Stacher;
    public SceneObject? BlackPanel;
    public SceneObject? Controll;
    public SceneObject? Script;
    public SceneObject? Ambulance;
    public SceneObject? Canvas;

    /// <summary>
    /// The drive on to the hospital, hidden until the patient is in: where the ambulance comes back
    /// on, carrying the trigger at its end (which the first drive would otherwise reach).
    /// </summary>
    public SceneObject? DriveOn;

    /// <summary>The zone before the accident sites that faded the engine out; the drive on brings it back.</summary>
    public SceneObject? EngineFade;

    /// <summary>The y of the stretcher's two places beside the ambulance.</summary>
    protected abstract float PlaceY { get; }

    public override void OnEnable()
    {
        var t = Transform;
        t.LocalMoveTo(new Vector3(2.96f, PlaceY, 0f), 1f).SetDelay(1f)
            .OnComplete(() => t.LocalMoveTo(new Vector3(-1.36f, PlaceY, 0f), 1f));
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var level = GameManager.Instance.LevelSelect;
        if (!other.SceneObject.CompareTag(PatientTag) || level < 0 || level >= PatientPlaces.Length)
        {
            return;
        }

        GameManager.Instance.MareezDragCheck = true;
        var patient = other.SceneObject;
        if (patient.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        patient.Transform.LocalMoveTo(PatientPlaces[level], 1f).SetDelay(0.2f).OnComplete(() => CarryIn(patient));
    }

    private void CarryIn(SceneObject patient)
    {
        if (Stacher.FirstChild() is not { } bed)
        {
            return;
        }

        patient.Transform.SetParent(bed.Transform);
        bed.Transform.LocalMoveTo(new Vector3(3.41f, -0.46f, 0f), 1f).SetDelay(0.1f).OnComplete(DriveOff);
    }

    private void DriveOff()
    {
        if (Stacher?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = Color.Clear;
        }

        Ambulance?.Transform.LocalMoveTo(new Vector3(78.67f, 1.01f, -20f), 0.5f).OnComplete(() =>
        {
            Canvas.Show();
            Controll.Hide();
            BlackPanel.Show();
        });
        StartSequence(DealyForAnimation());
    }

    private IEnumerator DealyForAnimation()
    {
        yield return Wait.RealSeconds(1f);
        if (Ambulance is not null && DriveOn is not null)
        {
            Ambulance.Transform.Position = DriveOn.Transform.Position;
            DriveOn.Show();
        }

        Controll.Show();
        EngineBack();

        // Awake first, so the released pedal's own sequences (pitch back to idle, dust off) can run.
        Script.Show();
        Script?.GetComponent<ButtonEventControlledMovement>()?.PointerUpForward();
        yield return Wait.RealSeconds(1.5f);
        BlackPanel.Hide();
        Stacher.Hide();
        Ambulance.FirstChild().Hide();
    }

    /// <summary>The fade is stopped where it got to, and the engine plays as loud as the other sounds again.</summary>
    private void EngineBack()
    {
        EngineFade.Hide();
        if (SoundManager.instance is { loopSource: { } engine, effectSource: { } effects })
        {
            engine.Volume = effects.Volume;
        }
    }
}
