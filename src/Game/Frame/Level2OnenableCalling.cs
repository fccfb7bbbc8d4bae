using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Game.Frame;

/// <summary>Slides an item to its place once, on the first frame.</summary>
public sealed class Level2OnenableCalling : Behaviour
{
    public SceneObject? item;

    /// <summary>The item's target local position.</summary>
    public Vector3 Position;

    public override void Start() => item?.Transform.LocalMoveTo(Position, 1f);
}
