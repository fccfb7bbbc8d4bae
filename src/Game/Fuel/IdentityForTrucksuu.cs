using Engine.Core;

namespace Game.Fuel;

/// <summary>Marks a vehicle with its number.</summary>
public sealed class IdentityForTrucksuu : Behaviour
{
    public int identity;
}
