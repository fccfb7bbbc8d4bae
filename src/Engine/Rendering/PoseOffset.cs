using System.Numerics;

namespace Engine.Rendering;

/// <summary>What an animation adds to a transform: a move, a z turn and a scale factor.</summary>
internal readonly record struct PoseOffset(Vector3 Position, float Rotation, Vector2 Scale)
{
    public static readonly PoseOffset Identity = new(Vector3.Zero, 0f, Vector2.One);
}
