namespace Game.Benchmarks.Paint;

/// <summary>The canvas the goals are set on: the logical screen.</summary>
internal static class CanvasSize
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Bytes = Width * Height * 4;
}
