using Engine.Core;
using Engine.Rendering;

namespace Game.Tools;

/// <summary>The sorting layers a draggable tool moves between: it rests on one and is held on another.</summary>
public static class ToolLayers
{
    public const string CanvasLayer = SortingLayer.CanvasLayer;
    public const string UILayer = SortingLayer.UILayer;
    public const string DragLayer = SortingLayer.DragLayer;

    /// <summary>Puts every sprite of the tool and of its active descendants on a layer.</summary>
    public static void Set(SceneObject tool, string layer)
    {
        foreach (var sprite in tool.GetComponentsInChildren<SpriteRenderer>())
        {
            sprite.SortingLayerName = layer;
        }
    }
}
