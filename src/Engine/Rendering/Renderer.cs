using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Anything the world draws. World renderers draw back to front by <see cref="SortingKey"/>, then by
/// the order they were created; the UI draws after the whole world.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.Default;

    /// <summary>The layer it sorts on; a name the world does not know is caught as soon as it is set.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            if (IsAttached)
            {
                World.Rendering.SortingLayers.IndexOf(value);
            }
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>One number that orders renderers: higher draws on top.</summary>
    public long SortingKey => ((long)World.Rendering.SortingLayers.IndexOf(SortingLayerName) << 32) + SortingOrder;

    /// <summary>What the renderer covers in world units, as an axis-aligned box.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>The box around a local rectangle once moved, turned and scaled by the object's transform.</summary>
    protected Rect TransformedBounds(Vector2 size)
    {
        var half = size / 2f;
        Span<Vector2> corners =
        [
            Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y),
        ];
        return Rect.Enclosing(corners);
    }

    private Vector2 Corner(float x, float y)
    {
        var w = Transform.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(w.X, w.Y);
    }
}
