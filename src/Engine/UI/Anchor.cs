namespace Engine.UI;

/// <summary>The point of the parent rectangle that a UI element's anchored position is measured from.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
