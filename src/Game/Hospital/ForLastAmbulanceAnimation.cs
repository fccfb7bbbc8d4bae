namespace Game.Hospital;

/// <summary>The stretcher of scenes that park the ambulance higher: it comes out lower.</summary>
public sealed class ForLastAmbulanceAnimation : Stretcher
{
    public bool iSCHECK;
    public int vALUEX;

    protected override float PlaceY => -1.02f;
}
