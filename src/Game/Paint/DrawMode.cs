namespace Game.Paint;

/// <summary>The canvas's current tool.</summary>
public enum DrawMode
{
    Default = 0,
    CustomBrush = 1,
    FloodFill = 2,
    Pattern = 3,
    ShapeLines = 4,
    Eraser = 5,
}
