namespace Game.Vehicles;

/// <summary>The truck of a driving scene: drives in to the left screen edge; the driver reads its <see cref="Instance"/>.</summary>
public sealed class TruckControl1 : EdgeTruckControl
{
    public static TruckControl1? Instance;

    protected override float ArrivalOffset => 0f;

    protected override void BecomeInstance() => Instance = this;
}
