using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Game.Frame;

namespace Game.Hospital;

/// <summary>The accident: the ambulance backs up to the patient and the level's hint pointer shows.</summary>
public sealed class Ambulanceplacing : ArrivalTrigger
{
    public List<SceneObject?> POints = [];
    public ParticleSystem? Obj;

    protected override IEnumerator DealyForAmbulance()
    {
        yield return Wait.RealSeconds(1f);
        if (Obj is not null)
        {
            Obj.Stop();
            Obj.SceneObject.SetActive(false);
        }

        RollOn();
        yield return Wait.RealSeconds(2f);
        BackUp();
        yield return Wait.RealSeconds(1f);
        POints.ElementOrNothing(GameManager.Instance.LevelSelect).Show();
    }
}
