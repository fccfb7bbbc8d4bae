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
    private ShownReadout shown;
    private ShownReadout shown2;

    public float Systolic => currentPressure;

    public float Diastolic => currentPressure2;

    public override void Start()
    {
        currentPressure = minPressure;
        currentPressure2 = minPressure2;
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        currentPressure = Readout.Climb(currentPressure, pressureIncreaseRate, minPressure, maxPressure, dt);
        currentPressure2 = Readout.Climb(currentPressure2, pressureIncreaseRate2, minPressure2, maxPressure2, dt);
        Readout.Write(displayText, "SYS: ", currentPressure, " mmHg", ref shown);
        Readout.Write(display2Text, "DIA: ", currentPressure2, " mmHg", ref shown2);
    }
}
