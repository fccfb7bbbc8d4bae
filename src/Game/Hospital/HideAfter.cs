using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Game.Hospital;

/// <summary>Hides its object a while after it shows: a hint that has made its point.</summary>
public sealed class HideAfter : Behaviour
{
    public float Seconds = 3f;

    public override void OnEnable() => StartSequence(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(Seconds);
        SceneObject.SetActive(false);
    }
}
