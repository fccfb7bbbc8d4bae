using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;

using Game.Tools;

namespace Game.Hospital;

/// <summary>A blood-pressure cuff: on the patient its tube and adapter move into place and the machine's display lights up.</summary>
public abstract class CuffTool : InstrumentTool
{
    private static readonly Vector3 PipePlace = new(1.27f, -1.42f, 0f);
    private static readonly Vector3 ThermometerSetPlace = new(-7.85f, 1.22f, 0f);

    public SceneObject? Adopter;
    public SceneObject? Pipe;
    public SceneObject? TempratureCheker;

    protected abstract Vector3 AdopterPlace { get; }

    protected override bool Done
    {
        get => OperationthaterHandling.Read(t => t.CheckForBP);
        set => OperationthaterHandling.Write(t => t.CheckForBP = value);
    }

    protected override (SceneObject? Set, Vector3 Place) NextSet => (TempratureCheker, ThermometerSetPlace);

    protected override bool BeforePickUp() => BeginExamination() && !Done;

    protected override void Reached(Collider2D other)
    {
        Done = true;
        if (Collider is { } own)
        {
            own.Enabled = false;
        }

        SettleOnPatient();
        Patient.StopLoop();
        Patient.Stars();
        Pipe?.Transform.LocalMoveTo(PipePlace, 1f);
        Adopter?.Transform.LocalMoveTo(AdopterPlace, 1f);
        LightUp();
        Display.Show();
        Buttons.Show();
        StartFilling();
    }

    /// <summary>What the member switches on besides the display and its buttons.</summary>
    protected virtual void LightUp()
    {
    }
}
