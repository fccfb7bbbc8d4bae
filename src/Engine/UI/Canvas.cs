using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world. Canvas units are logical screen pixels: the reference
/// resolution is the 1280x720 logical screen, and the canvas's centre is the screen's centre. Canvases
/// draw in <see cref="SortOrder"/>, higher on top; a nested canvas is drawn and hit on its own order.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceResolution => Screen.Size;

    public int SortOrder { get; set; }
}
