using System.Numerics;

namespace Game.Hospital;

/// <summary>The blood bag of a patient lying lower in the scene.</summary>
public sealed class DragForBloodBank1 : BankBloodBag
{
    protected override (Vector3 First, Vector3 Second) Places => (new Vector3(-2.131f, -1.923f, 0f), new Vector3(-2.151f, -2.24f, 0f));
}
