using Engine.Core;

namespace Game.Fuel;

/// <summary>Marks a workshop slot with its number and its spray effect; read by the part drag.</summary>
public sealed class IdentityForTr : Behaviour
{
    public int identity;
    public SceneObject? ParticalShawer;
}
