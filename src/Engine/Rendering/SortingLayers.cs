namespace Engine.Rendering;

/// <summary>The sorting layers by name, back to front. Unknown names sort with "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] Order =
    [
        "Background", "Default", "Middle", "Vehicle", "Op", "Foreground", "Tools", "UILayer", "UI_Layer", "CanvasLayer", "DragLayer", "Drag_Layer", "Drag", "Top",
        "Overlay",
    ];

    public static IReadOnlyList<string> Names => Order;

    public static int IndexOf(string name)
    {
        var i = Array.IndexOf(Order, name);
        return i >= 0 ? i : 1;
    }
}
