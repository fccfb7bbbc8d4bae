using Engine.Core;

namespace Game;

/// <summary>
/// The game's sorting layers, back to front. Scenes name a layer through these constants; the order
/// is registered with the world at start-up, so a misspelt name is caught instead of drawing as "Default".
/// </summary>
public static class SortingLayer
{
    public const string Background = "Background";
    public const string Default = Engine.Rendering.SortingLayers.Default;
    public const string Middle = "Middle";
    public const string Vehicle = "Vehicle";
    public const string Op = "Op";
    public const string Foreground = "Foreground";
    public const string Tools = "Tools";
    public const string UILayer = "UILayer";
    public const string UI_Layer = "UI_Layer";
    public const string CanvasLayer = "CanvasLayer";
    public const string DragLayer = "DragLayer";
    public const string Drag_Layer = "Drag_Layer";
    public const string Drag = "Drag";
    public const string Top = "Top";
    public const string Overlay = "Overlay";

    public static IReadOnlyList<string> BackToFront { get; } =
    [
        Background, Default, Middle, Vehicle, Op, Foreground, Tools, UILayer, UI_Layer, CanvasLayer, DragLayer, Drag_Layer, Drag, Top, Overlay,
    ];

    public static void Register(World world) => world.Rendering.SortingLayers.Register(BackToFront);
}
