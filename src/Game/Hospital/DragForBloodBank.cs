namespace Game.Hospital;

/// <summary>The blood bag hung at the patient, after which the blood-pressure machine comes in.</summary>
public sealed class DragForBloodBank : BankBloodBag
{
}
