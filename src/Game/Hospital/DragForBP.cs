using System.Numerics;
using Engine.Core;

namespace Game.Hospital;

/// <summary>The blood-pressure cuff whose machine counts the systolic and diastolic values once it is on.</summary>
public sealed class DragForBP : CuffTool
{
    public List<SceneObject?> ItemesForBP = [];
    public SceneObject? BGCheck;

    protected override Vector3 AdopterPlace => new(1.82f, -1.02f, 0f);

    protected override void LightUp()
    {
        if (BGCheck?.GetComponent<BloodPressureMachine>() is { } readout)
        {
            readout.Enabled = true;
        }

        for (var i = 0; i < 3; i++)
        {
            ItemesForBP.ElementOrNothing(i).Show();
        }
    }
}
