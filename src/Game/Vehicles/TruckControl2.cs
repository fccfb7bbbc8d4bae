namespace Game.Vehicles;

/// <summary>The truck of a field-work scene: drives in to 15 units right of the left edge and puts its dust away.</summary>
public sealed class TruckControl2 : EdgeTruckControl
{
    public static TruckControl2? Instance;

    protected override float ArrivalOffset => 15f;

    protected override void BecomeInstance() => Instance = this;

    protected override void OnArrived()
    {
        base.OnArrived();
        Dustparticals?.SetActive(false);
    }
}
