using System.Numerics;

namespace Engine.Input;

/// <summary>One finger in this frame: screen pixels, and how far it moved since the last frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
