using Engine.Rendering;

namespace Game.Services;

/// <summary>A banner's size in canvas units; the full-width size stretches across the screen.</summary>
public sealed record AdSize(float Width, float Height)
{
    public static AdSize Banner { get; } = new(320f, 50f);

    public static AdSize FullWidthBanner { get; } = new(Screen.Width, 50f);

    public static AdSize MediumRectangle { get; } = new(300f, 250f);
}
