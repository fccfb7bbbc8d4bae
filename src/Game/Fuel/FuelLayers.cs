using Engine.Core;
using Engine.Rendering;

namespace Game.Fuel;

/// <summary>The sorting layers the fuel tools come to rest on.</summary>
public static class FuelLayers
{
    /// <summary>A handle resting in its holder.</summary>
    public const string Default = Game.SortingLayer.Default;

    /// <summary>The nozzle and hose at rest: in front of the vehicles, behind held tools.</summary>
    public const string Op = Game.SortingLayer.Op;

    /// <summary>Puts the object's own sprite or line, not its children's, on a layer.</summary>
    public static void SortingLayer(this SceneObject? o, string layer)
    {
        if (o?.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingLayerName = layer;
        }
    }
}
