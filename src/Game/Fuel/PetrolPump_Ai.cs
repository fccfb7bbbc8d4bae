using Engine.Core;

namespace Game.Fuel;

/// <summary>Marks the pump's vehicle slot; it carries nothing.</summary>
public sealed class PetrolPump_Ai : Behaviour
{
}
