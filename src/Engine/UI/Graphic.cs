using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn in a UI rectangle; as a raycast target it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state colour a control puts on its target graphic: pressed or disabled.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: own colour, control tint and the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaAt(SceneObject));
        }
    }
}
