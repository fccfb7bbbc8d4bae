using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Game.Hospital;

/// <summary>
/// A level whose steps may be done in any order: the finish panel shows a moment after the last of
/// them, whichever it is, so no step the guide asks for can be skipped.
/// </summary>
public sealed class TreatmentChecklist : Behaviour
{
    /// <summary>The finishing tool's own moves (the X-ray machine rolling away) take this long.</summary>
    public const float FinishDelay = 2f;

    public List<Func<bool>> Steps = [];
    public SceneObject? FinishPanel;

    private bool finishing;

    public bool AllDone => Steps.TrueForAll(done => done());

    public override void Update()
    {
        if (finishing || Steps.Count == 0 || !AllDone)
        {
            return;
        }

        finishing = true;
        StartSequence(ShowFinish());
    }

    private IEnumerator ShowFinish()
    {
        yield return Wait.RealSeconds(FinishDelay);
        FinishPanel.Show();
    }
}
