using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>
/// An endless two-leg slide in local space, each leg with the default ease. Each leg is one tween,
/// made at the start and restarted when the other ends, so the slide never allocates.
/// </summary>
public sealed class DoTweaneacc : Behaviour
{
    private static readonly Vector3 FirstLeg = new(12.4f, -1.55f, 0f);
    private static readonly Vector3 SecondLeg = new(12.4f, 3.67f, 0f);

    private Tween? first;
    private Tween? second;

    public override void Start()
    {
        first = Transform.LocalMoveTo(FirstLeg, 0.7f).OnComplete(() => second?.Restart());

        // Made ahead and held back until the first leg ends.
        second = Transform.LocalMoveTo(SecondLeg, 1f).OnComplete(() => first?.Restart());
        second.Kill();
    }
}
