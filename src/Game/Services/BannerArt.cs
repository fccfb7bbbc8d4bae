using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Kit;

namespace Game.Services;

/// <summary>Draws a house banner: a strip with a picture and a line, or the medium rectangle with a card.</summary>
internal static class BannerArt
{
    private const float StripWidth = 320f;
    private const float StripHeight = 50f;

    public const string OpenText = "Learn more";

    /// <summary>A plain grey-blue no button of the game uses.</summary>
    public static readonly Color AdButtonColor = new(0.29f, 0.36f, 0.47f, 1f);

    public static SceneObject Build(SceneObject layer, string name, AdSize size, AdPosition position, HouseAdCreative creative)
    {
        var (x, y) = Place(size, position);
        // Records compare by value, so any 300 by 250 size gets the card.
        if (size == AdSize.MediumRectangle)
        {
            return Card(layer, name, x, y, creative);
        }

        if (size.Width > StripWidth)
        {
            // The panel fills the extra width while the strip inside keeps its own 320 units; its
            // 0, 0 is the middle of the bar.
            var bar = layer.AddPanel(name, Palette.Cream, x, y, size.Width, size.Height);
            Strip(bar, "Strip", 0f, 0f, creative);
            return bar;
        }

        return Strip(layer, name, x, y, creative);
    }

    /// <summary>The centre of a banner of that size at that screen position, in canvas units.</summary>
    public static (float X, float Y) Place(AdSize size, AdPosition position)
    {
        // Half the free space is how far the centre can move before the banner's edge meets the
        // screen's. On a screen 1000 wide, a 320 banner goes 340 to the right and ends at 340 +
        // 160 = 500. At full width this is 0, so left and right positions coincide.
        var right = (Screen.Width - size.Width) / 2f;
        var top = (Screen.Height - size.Height) / 2f;
        return position switch
        {
            AdPosition.Top => (0f, top),
            AdPosition.Bottom => (0f, -top),
            AdPosition.TopLeft => (-right, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (-right, -top),
            AdPosition.BottomRight => (right, -top),
            _ => (0f, 0f),
        };
    }

    private static SceneObject Strip(SceneObject parent, string name, float x, float y, HouseAdCreative creative)
    {
        // Children are placed from the strip's middle, which reaches 160 each way. The picture
        // spans -140 to -76 and the title -60 to 154, so they don't overlap.
        var strip = parent.AddImage(name, Art.Of("ad_strip", StripWidth, StripHeight), x, y, StripWidth, StripHeight);
        strip.AddImage("Picture", Art.Of(creative.Art, 64f, 32f), -108f, -1f, 64f, 32f).PassThrough();
        Title(strip, creative, 47f, 0f, 16f, 214f);
        Tag(strip, -141f, 13f, 11f);
        return strip;
    }

    private static SceneObject Card(SceneObject parent, string name, float x, float y, HouseAdCreative creative)
    {
        var card = parent.AddImage(name, Art.Of("panel", 300f, 250f), x, y, 300f, 250f);
        Title(card, creative, 0f, 84f, 22f, 270f);
        card.AddImage("Picture", Art.Of(creative.Art, 200f, 100f), 0f, 10f, 200f, 100f).PassThrough();
        // A flat, square-cornered button in the advert's own colour: nothing like the game's round pills.
        card.AddPanel("OpenTag", AdButtonColor, 0f, -82f, 200f, 44f)
            .PassThrough()
            .WithLabel(OpenText, 20f, Color.White);
        Tag(card, -118f, 110f, 14f);
        return card;
    }

    /// <summary>
    /// The box is 1.4 times the font size high, so size 16 gives 22.4 units.
    /// </summary>
    private static void Title(SceneObject parent, HouseAdCreative creative, float x, float y, float fontSize, float width)
    {
        parent.AddText("Title", creative.Title, x, y, fontSize, width, fontSize * 1.4f).Out(out TextLabel title);
        title.Color = Palette.Ink;
        title.Bold = true;
    }

    /// <summary>
    /// The small "Ad" mark every advert carries, so a grown-up can tell it from the game. It grows to
    /// the right to hold the word in the game's language.
    /// </summary>
    private static void Tag(SceneObject parent, float x, float y, float fontSize)
    {
        var word = Catalogue.Of(parent.World).Translate("Ad");
        var least = fontSize * 2.4f;
        var width = MathF.Max(least, fontSize * (1f + (0.62f * word.Length)));
        parent.AddPanel("AdTag", Palette.Sunny, x + ((width - least) / 2f), y, width, fontSize * 1.4f)
            .PassThrough()
            .WithLabel("Ad", fontSize, Palette.Ink);
    }
}
