namespace Game.Hospital;

/// <summary>The thermometer's reading, climbing in °C from the moment its display shows.</summary>
public sealed class tempraterCheck : SingleReadout
{
    public tempraterCheck()
    {
        minPressure = 60f;
        maxPressure = 120f;
    }

    protected override string Unit => " °C";
}
