using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Kit;

namespace Game.Services;

/// <summary>
/// A full-screen advert's art: a shade that takes every touch, a card with the advert, and a close
/// button. The overlay builds it for its first advert and fills it in again for each one after.
/// </summary>
internal sealed class FullScreenAdArt
{
    public const string RootName = "FullScreenAd";
    public const string CloseName = "AdClose";
    public const string PictureName = "AdPicture";
    public const string FooterName = "AdFooter";
    public const string RewardEarnedText = "Reward earned! Tap the cross to go on.";
    public const string WelcomeText = "Welcome to {0}!";
    public const string CountdownText = "Your reward in {0}...";

    private const float TagHeight = 40f;

    private readonly TextLabel title;
    private readonly Image picture;
    private readonly UIRect tag;
    private readonly TextLabel tagLabel;

    private FullScreenAdArt(SceneObject root, TextLabel title, Button picture, TextLabel footer, UIRect tag, Button close)
    {
        Root = root;
        this.title = title;
        Picture = picture;
        this.picture = picture.SceneObject.GetRequiredComponent<Image>();
        Footer = footer;
        this.tag = tag;
        tagLabel = tag.SceneObject.GetComponentInChildren<TextLabel>()!;
        Close = close;
    }

    public SceneObject Root { get; }

    /// <summary>The line under the picture; a rewarded advert counts down in it.</summary>
    public TextLabel Footer { get; }

    public Button Close { get; }

    public Button Picture { get; }

    /// <summary>Builds the art on <paramref name="layer"/>, filled in for one advert.</summary>
    public static FullScreenAdArt Build(SceneObject layer, FullScreenAdKind kind, HouseAdCreative creative, string badge)
    {
        var root = layer.AddPanel(RootName, AdOverlay.Shade, 0f, 0f, Screen.Width, Screen.Height);
        var card = root.AddImage("Card", Art.Of("ad_card", 900f, 560f), 0f, 0f, 900f, 560f);
        card.AddText("Title", string.Empty, 0f, 201f, 46f, 820f, 70f).Out(out TextLabel title);
        title.OutlineColor = Palette.Ink;
        title.OutlineWidth = 3f;
        var picture = card.AddButton(PictureName, null, 0f, 8f, 440f, 220f);
        card.AddText(FooterName, string.Empty, 0f, -198f, 32f, 820f, 56f).Out(out TextLabel footer);
        footer.Color = Palette.Ink;
        var tag = card.AddPanel("AdTag", Palette.Sunny, 0f, 232f, 0f, TagHeight).PassThrough().WithLabel(string.Empty, 26f, Palette.Ink);
        var close = card.AddButton(CloseName, Art.Square("close", 96f), 428f, 258f, 96f, 96f);
        var art = new FullScreenAdArt(root, title, picture.GetRequiredComponent<Button>(), footer, tag.GetRequiredComponent<UIRect>(),
            close.GetRequiredComponent<Button>());
        art.Fill(kind, creative, badge);
        return art;
    }

    /// <summary>Writes one advert onto the art: its title, picture, footer and the tag with the badge's word.</summary>
    public void Fill(FullScreenAdKind kind, HouseAdCreative creative, string badge)
    {
        var appOpen = kind == FullScreenAdKind.AppOpen;
        var texts = Catalogue.Of(Root.World);
        title.Text = creative.Title;
        if (appOpen)
        {
            title.ShowTranslated(texts.Format(WelcomeText, texts.Translate(GameInfo.Title)));
        }

        title.Color = appOpen ? Palette.Sunny : creative.Accent;
        if (appOpen)
        {
            Show(picture, "logo", 250f, 223f);
        }
        else
        {
            Show(picture, creative.Art, 440f, 220f);
        }

        Footer.Text = FooterText(kind);

        // The tag grows to the right with the badge's word in the game's language.
        var tagWidth = 24f + (texts.Translate(badge).Length * 15f);
        tag.Size = new Vector2(tagWidth, TagHeight);
        tag.SceneObject.At(-397f + (tagWidth / 2f), 232f);
        tagLabel.SceneObject.GetRequiredComponent<UIRect>().Size = tag.Size;
        tagLabel.Text = badge;
    }

    public static string Countdown(Catalogue texts, int secondsLeft) => texts.Format(CountdownText, secondsLeft);

    /// <summary>Puts a picture on an image at its size; the same picture again makes nothing new.</summary>
    private static void Show(Image image, string art, float width, float height)
    {
        if (image.Sprite is { } shown && shown.Art == art && shown.Width == width && shown.Height == height)
        {
            return;
        }

        image.Sprite = Art.Of(art, width, height);
        image.SceneObject.GetRequiredComponent<UIRect>().Size = new Vector2(width, height);
    }

    /// <summary>
    /// A rewarded advert starts with an empty footer because its countdown is shown in that label.
    /// </summary>
    private static string FooterText(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.AppOpen => "Tap the cross to start playing",
        FullScreenAdKind.Rewarded => string.Empty,
        _ => "Tap the cross to go on playing",
    };
}
