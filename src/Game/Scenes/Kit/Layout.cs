using System.Numerics;

namespace Game.Scenes.Kit;

/// <summary>
/// The scene plan's named places and sizes, in world units of the default camera: the view's edges
/// and centre, the whole view, and places set in from an edge, so a builder says where a piece
/// stands instead of how many units from the middle.
/// </summary>
public static class Layout
{
    public static float Left => -SceneKit.ViewHalfWidth;

    public static float Right => SceneKit.ViewHalfWidth;

    public static float Top => SceneKit.ViewHalfHeight;

    public static float Bottom => -SceneKit.ViewHalfHeight;

    public static Vector2 Centre => Vector2.Zero;

    /// <summary>The whole view: what a background covers.</summary>
    public static Vector2 FullView => new(SceneKit.ViewHalfWidth * 2f, SceneKit.ViewHalfHeight * 2f);

    /// <summary>A place <paramref name="inset"/> in from the left edge, at height <paramref name="y"/>.</summary>
    public static Vector2 FromLeft(float inset, float y) => new(Left + inset, y);

    /// <summary>A place <paramref name="inset"/> in from the right edge, at height <paramref name="y"/>.</summary>
    public static Vector2 FromRight(float inset, float y) => new(Right - inset, y);

    /// <summary>A place <paramref name="inset"/> under the top edge, across at <paramref name="x"/>.</summary>
    public static Vector2 FromTop(float x, float inset) => new(x, Top - inset);

    /// <summary>A place <paramref name="inset"/> over the bottom edge, across at <paramref name="x"/>.</summary>
    public static Vector2 FromBottom(float x, float inset) => new(x, Bottom + inset);

    /// <summary>The size of a picture <paramref name="width"/> wide drawn <paramref name="artWidth"/> by <paramref name="artHeight"/>.</summary>
    public static Vector2 Proportional(float width, float artWidth, float artHeight) => new(width, width * artHeight / artWidth);
}
