namespace Game.Hospital;

/// <summary>
/// The blood bag of a level where the machine comes in at once; once the blood is cleared a released
/// bag stays where it was dropped and can be picked up again.
/// </summary>
public sealed class DragForBloodBank2 : BankBloodBag
{
    protected override bool MachineAtContact => true;

    protected override bool BeforeReturn() => base.BeforeReturn() && !BloodCleared;
}
