namespace Game.Fuel;

/// <summary>The gas station's steps, in the order they must be taken.</summary>
public enum GasStationStep
{
    /// <summary>The vehicle is still driving in.</summary>
    Arriving,

    /// <summary>Tap the latch to switch the pump on.</summary>
    Latch,

    /// <summary>Tap the switched-on pump to drop the nozzle out.</summary>
    Pump,

    /// <summary>Carry the nozzle to the tank.</summary>
    Nozzle,

    /// <summary>The tank fills; nothing to do.</summary>
    Filling,

    /// <summary>The vehicle has left; Next is showing.</summary>
    Done,
}
