using Engine.Core;

namespace Game.Frame;

/// <summary>Marks a button whose press plays a sound of its own in place of the common click.</summary>
public sealed class OwnClickSound : Component
{
}
