using Engine.Core;

namespace Game.Hospital;

/// <summary>
/// A level's tutorial hands, one at a time: the hand of the first step not yet done shows, once,
/// when that step comes up, and hides when it is done. A tool may hide its hand sooner when it is
/// picked up; the hand does not come back for the same step.
/// </summary>
public sealed class HintSteps : Behaviour
{
    public List<HintStep> Steps = [];

    private int current = -1;

    /// <summary>The step whose hand is showing; the count of steps once all are done.</summary>
    public int Current => current;

    public override void Update()
    {
        var next = Steps.FindIndex(s => !s.IsDone());
        if (next < 0)
        {
            next = Steps.Count;
        }

        if (next == current)
        {
            return;
        }

        Steps.ElementOrNothing(current)?.Hand.Hide();
        current = next;
        Steps.ElementOrNothing(current)?.Hand.Show();
    }
}
