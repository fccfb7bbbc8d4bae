using Engine.Rendering;

namespace Engine.UI;

/// <summary>Text in the game's font inside a UI rectangle. Labels let the pointer through unless made a raycast target.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
}
