using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>An endless two-leg slide in local space, each leg with the default ease.</summary>
public sealed class DoTweaneacc : Behaviour
{
    private static readonly Vector3 FirstLeg = new(12.4f, -1.55f, 0f);
    private static readonly Vector3 SecondLeg = new(12.4f, 3.67f, 0f);

    public override void Start() => Slide();

    private void Slide() =>
        Transform.LocalMoveTo(FirstLeg, 0.7f).OnComplete(() =>
            Transform.LocalMoveTo(SecondLeg, 1f).OnComplete(Slide));
}
