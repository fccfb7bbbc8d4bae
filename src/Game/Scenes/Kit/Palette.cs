using Engine.Rendering;

namespace Game.Scenes.Kit;

/// <summary>The game's few UI colours, so every scene speaks the same look.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2b2b3a");
    public static readonly Color Cream = Color.FromHex("#fff8e7");
    public static readonly Color Sunny = Color.FromHex("#ffd23f");
    public static readonly Color Grass = Color.FromHex("#5cc15a");
    public static readonly Color Sky = Color.FromHex("#6ec6ff");
    public static readonly Color Berry = Color.FromHex("#ff5c7a");
    public static readonly Color Dim = new(0.08f, 0.08f, 0.15f, 0.6f);
}
