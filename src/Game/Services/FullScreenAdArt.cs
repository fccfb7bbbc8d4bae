using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Kit;

namespace Game.Services;

/// <summary>Draws a full-screen advert: a shade that takes every touch, a card with the advert, and a close button.</summary>
internal static class FullScreenAdArt
{
    public const string RootName = "FullScreenAd";
    public const string CloseName = "AdClose";
    public const string PictureName = "AdPicture";
    public const string FooterName = "AdFooter";
    public const string RewardEarnedText = "Reward earned! Tap the cross to go on.";
    public const string WelcomeText = "Welcome to {0}!";
    public const string CountdownText = "Your reward in {0}...";


    public static (SceneObject Root, TextLabel Footer, Button Close, Button Picture) Build(
        SceneObject layer, FullScreenAdKind kind, HouseAdCreative creative, string badge)
    {
        var root = layer.AddPanel(RootName, AdOverlay.Shade, 0f, 0f, Screen.Width, Screen.Height);
        var card = root.AddImage("Card", Art.Of("ad_card", 900f, 560f), 0f, 0f, 900f, 560f);

        var appOpen = kind == FullScreenAdKind.AppOpen;
        card.AddText("Title", creative.Title, 0f, 201f, 46f, 820f, 70f).Out(out TextLabel title);
        if (appOpen)
        {
            var texts = Catalogue.Of(layer.World);
            title.ShowTranslated(texts.Format(WelcomeText, texts.Translate(GameInfo.Title)));
        }

        title.Color = appOpen ? Palette.Sunny : creative.Accent;
        title.OutlineColor = Palette.Ink;
        title.OutlineWidth = 3f;

        var picture = appOpen
            ? card.AddButton(PictureName, Art.Of("logo", 250f, 223f), 0f, 8f, 250f, 223f)
            : card.AddButton(PictureName, Art.Of(creative.Art, 440f, 220f), 0f, 8f, 440f, 220f);

        card.AddText(FooterName, FooterText(kind), 0f, -198f, 32f, 820f, 56f).Out(out TextLabel footer);
        footer.Color = Palette.Ink;

        // The tag grows to the right with the badge's word in the game's language.
        var tagWidth = 24f + (Catalogue.Of(layer.World).Translate(badge).Length * 15f);
        card.AddPanel("AdTag", Palette.Sunny, -397f + (tagWidth / 2f), 232f, tagWidth, 40f)
            .PassThrough()
            .WithLabel(badge, 26f, Palette.Ink);
        var close = card.AddButton(CloseName, Art.Square("close", 96f), 428f, 258f, 96f, 96f);
        return (root, footer, close.GetRequiredComponent<Button>(), picture.GetRequiredComponent<Button>());
    }

    public static string Countdown(Catalogue texts, int secondsLeft) => texts.Format(CountdownText, secondsLeft);

    private static string FooterText(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.AppOpen => "Tap the cross to start playing",
        FullScreenAdKind.Rewarded => string.Empty,
        _ => "Tap the cross to go on playing",
    };
}
