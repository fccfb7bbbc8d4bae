using Engine.Core;
using Game.Hospital;

namespace Game.Cleaning;

/// <summary>Ticks a step's badge (its first child) the moment that step is done, and leaves it ticked.</summary>
public sealed class StepTicks : Behaviour
{
    public List<(SceneObject Badge, Func<bool> IsDone)> Steps = [];

    public override void Update()
    {
        foreach (var (badge, isDone) in Steps)
        {
            if (badge.FirstChild() is { ActiveSelf: false } tick && isDone())
            {
                tick.SetActive(true);
            }
        }
    }
}
