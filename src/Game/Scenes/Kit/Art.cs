using Engine.Rendering;

namespace Game.Scenes.Kit;

/// <summary>Sprites of the game's art by name, sized in world or canvas units.</summary>
public static class Art
{
    public static Sprite Of(string name, float width, float height) => new(name, width, height);

    /// <summary>A square sprite, as most buttons and icons are.</summary>
    public static Sprite Square(string name, float side) => new(name, side, side);
}
