using Engine.Core;
using Engine.UI;

namespace Game.Hospital;

/// <summary>An instrument with one number that climbs from its minimum, written with its unit whenever it changes.</summary>
public abstract class SingleReadout : Behaviour
{
    public TextLabel? displayText;
    public float minPressure;
    public float maxPressure;
    public float pressureIncreaseRate = 1f;

    private float currentPressure;
    private ReadoutTexts? texts;

    public float Value => currentPressure;

    /// <summary>What follows the number.</summary>
    protected abstract string Unit { get; }

    public override void Start()
    {
        currentPressure = minPressure;
        texts = new ReadoutTexts(string.Empty, Unit);
        texts.Prepare(minPressure, maxPressure);
    }

    public override void Update()
    {
        currentPressure = Readout.Climb(currentPressure, pressureIncreaseRate, minPressure, maxPressure, Time.DeltaTime);
        texts?.Write(displayText, currentPressure);
    }
}
