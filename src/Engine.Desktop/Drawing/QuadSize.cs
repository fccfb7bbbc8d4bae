namespace Engine.Desktop.Drawing;

/// <summary>The size of a drawn quad's box in window pixels.</summary>
public readonly record struct QuadSize(float Width, float Height);
