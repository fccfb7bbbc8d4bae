using System.Collections;
using Engine.Time;
using Game.Frame;

namespace Game.Hospital;

/// <summary>The end of the rescue drive: two seconds after the contact the hospital loads.</summary>
public sealed class ForComplete : ArrivalTrigger
{
    protected override void BeforeTakingOver() => SoundManager.instance?.StopLoop();

    protected override IEnumerator DealyForAmbulance()
    {
        yield return Wait.RealSeconds(1f);
        RollOn();
        yield return Wait.RealSeconds(1f);
        Loading.LoadFromActiveScene(SceneNumbers.Hospital);
    }
}
