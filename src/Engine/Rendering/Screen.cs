using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The logical screen: a fixed 1280x720 landscape frame, origin bottom-left, y up. The desktop window
/// letterboxes it, so the game sees the same screen at any window shape.
/// </summary>
public static class Screen
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public static float Aspect => Width / Height;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);

    public static bool Contains(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= Width && point.Y <= Height;
}
