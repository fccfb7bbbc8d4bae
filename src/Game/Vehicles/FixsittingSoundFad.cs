namespace Game.Vehicles;

/// <summary>A zone whose first contact of anything fades the engine out, once.</summary>
public sealed class FixsittingSoundFad : EngineFadeZone
{
    /// <summary>Cleared on the first frame; nothing reads it.</summary>
    public static bool ONCRace;

    public FixsittingSoundFad() => fadeSpeed = 0.2f;

    public override void Start() => ONCRace = false;
}
