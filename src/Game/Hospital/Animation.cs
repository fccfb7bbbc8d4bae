namespace Game.Hospital;

/// <summary>The stretcher beside an ambulance parked on the road.</summary>
public sealed class Animation : Stretcher
{
    protected override float PlaceY => -0.46f;
}
