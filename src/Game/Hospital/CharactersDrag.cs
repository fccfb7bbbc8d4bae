using System.Collections;
using Engine.Time;

namespace Game.Hospital;

/// <summary>An arrival without an accident effect or hint: the ambulance rolls on and backs up.</summary>
public sealed class CharactersDrag : ArrivalTrigger
{
    protected override IEnumerator DealyForAmbulance()
    {
        yield return Wait.RealSeconds(1f);
        RollOn();
        yield return Wait.RealSeconds(2f);
        BackUp();
    }
}
