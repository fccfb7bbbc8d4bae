using Engine.Core;
using Engine.Rendering;

namespace Game.Vehicles;

/// <summary>Marks a crashed car of an accident site and holds its animator for the site's scene data.</summary>
public sealed class CarAccident : Behaviour
{
    public Animator? CarAcident;
}
