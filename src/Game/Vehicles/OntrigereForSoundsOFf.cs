namespace Game.Vehicles;

/// <summary>
/// A zone near the end of a road: passed with the forward pedal held, it fades the engine out and
/// is spent. Passed while the pedal is released, it stays armed.
/// </summary>
public sealed class OntrigereForSoundsOFf : EngineFadeZone
{
    /// <summary>The forward pedal is held; the driver writes it.</summary>
    public static bool ONCRace;

    /// <summary>Fades twice as fast.</summary>
    public bool SpecialCase;

    public OntrigereForSoundsOFf() => fadeSpeed = 0.1f;

    protected override bool Accepts => ONCRace;

    public override void Start()
    {
        ONCRace = false;
        if (SpecialCase)
        {
            fadeSpeed = 0.2f;
        }
    }
}
