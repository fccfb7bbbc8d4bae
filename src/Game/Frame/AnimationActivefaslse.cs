using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;

namespace Game.Frame;

/// <summary>Switches off the first child's animator 2.5 s of real time after it shows.</summary>
public sealed class AnimationActivefaslse : Behaviour
{
    public override void OnEnable() => StartSequence(SwitchOff());

    private IEnumerator SwitchOff()
    {
        yield return Wait.RealSeconds(2.5f);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
