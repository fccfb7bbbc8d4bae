using Engine.UI;

namespace Game.Hospital;

/// <summary>The heart monitor's pulse, climbing in BPM from the moment its display shows.</summary>
public sealed class HeartBeat : SingleReadout
{
    public TextLabel? display2Text;

    public HeartBeat()
    {
        minPressure = 100f;
        maxPressure = 130f;
    }

    protected override string Unit => "   BPM";
}
