/*
 * Drives two independent readouts from one frame time. Start puts each value at its minimum and
 * prepares its texts for the span up to its maximum; Update then passes each value through
 * Readout.Climb with its own rate and bounds and writes the result to its label. The bounds must
 * be set before Start, since the texts are prepared just there.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Hospital;

/// <summary>The blood-pressure display: systolic and diastolic values climbing in mmHg once the cuff is on.</summary>
public sealed class BloodPressureMachine : Behaviour
{
    public TextLabel? displayText;
    public TextLabel? display2Text;
    public float minPressure = 100f;
    public float minPressure2 = 60f;
    public float maxPressure = 130f;
    public float maxPressure2 = 80f;
    public float pressureIncreaseRate = 1f;
    public float pressureIncreaseRate2 = 2f;

    private float currentPressure;
    private float currentPressure2;
    private readonly ReadoutTexts systolicTexts = new("SYS: ", " mmHg");
    private readonly ReadoutTexts diastolicTexts = new("DIA: ", " mmHg");

    /// <summary>
    /// Zero until Start has run, then the unformatted value behind the label.
    /// </summary>
    public float Systolic => currentPressure;

    public float Diastolic => currentPressure2;

    public override void Start()
    {
        currentPressure = minPressure;
        currentPressure2 = minPressure2;
        systolicTexts.Prepare(minPressure, maxPressure);
        diastolicTexts.Prepare(minPressure2, maxPressure2);
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        currentPressure = Readout.Climb(currentPressure, pressureIncreaseRate, minPressure, maxPressure, dt);
        currentPressure2 = Readout.Climb(currentPressure2, pressureIncreaseRate2, minPressure2, maxPressure2, dt);
        systolicTexts.Write(displayText, currentPressure);
        diastolicTexts.Write(display2Text, currentPressure2);
    }
}
