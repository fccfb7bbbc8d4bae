using Engine.Core;

namespace Game.Workshop;

/// <summary>What a paint slot carries: its number and the spray that shows the panel's paint.</summary>
public sealed class IdentityForTr : Behaviour
{
    public int identity;
    public SceneObject? ParticalShawer;
}
