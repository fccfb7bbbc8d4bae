using Engine.Core;

namespace Game.Frame;

/// <summary>When it shows, only collider number <see cref="identity"/> of the welding scene's list stays switched on.</summary>
public sealed class OnenableCollideroff : Behaviour
{
    public int identity;

    public override void OnEnable() => LevelHandlerMain.instance?.ColliderHandler(identity);
}
