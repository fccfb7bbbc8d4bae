namespace Engine.UI;

/// <summary>Where text sits across its rectangle; it is always centred top to bottom.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
