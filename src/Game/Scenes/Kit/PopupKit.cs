using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Kit;

/// <summary>
/// The game's popups: a dimmed screen that catches every press below it, a cream card and a red
/// title ribbon. They start hidden.
/// </summary>
public static class PopupKit
{
    private const float RibbonWidth = 560f;
    private const float RibbonHeight = 168f;

    /// <param name="cardArt">The card's picture: the square "panel", or the wide "dialog_card" for wide popups.</param>
    public static SceneObject AddPopup(this SceneObject canvas, string name, string title, float width, float height, out SceneObject card,
        string cardArt = "panel")
    {
        var popup = canvas.AddPanel(name, Palette.Dim, 0f, 0f, Screen.Width, Screen.Height);
        card = popup.AddImage("Card", Art.Of(cardArt, width, height), 0f, -20f, width, height);
        card.AddImage("Ribbon", Art.Of("banner", RibbonWidth, RibbonHeight), 0f, (height / 2f) + 10f, RibbonWidth, RibbonHeight)
            .PassThrough()
            .AddText("Title", title, 0f, 8f, 52f, 400f, 70f)
            .AsTitle()
            .PassThrough();
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Body text on a card: dark ink, centred.</summary>
    public static SceneObject AddBodyText(this SceneObject card, string name, string text, float x, float y, float fontSize, float width, float height)
    {
        var label = card.AddText(name, text, x, y, fontSize, width, height).PassThrough();
        label.GetRequiredComponent<TextLabel>().Color = Palette.Ink;
        return label;
    }

    /// <summary>White lettering with a dark outline, for titles over pictures.</summary>
    public static SceneObject AsTitle(this SceneObject o, float outline = 4f)
    {
        var label = o.GetRequiredComponent<TextLabel>();
        label.Color = Color.White;
        label.OutlineColor = Palette.Ink;
        label.OutlineWidth = outline;
        return o;
    }

    /// <summary>A pill button with a white outlined label, for the few buttons that need words.</summary>
    public static SceneObject AddPillButton(this SceneObject parent, string name, string colour, string label, float x, float y,
        float width = 300f, float height = 112f, float fontSize = 36f)
    {
        var button = parent.AddButton(name, Art.Of("button_pill_" + colour, width, height), x, y, width, height);
        button.WithLabel(label, fontSize);
        button.Transform.Find("Label")!.SceneObject.AsTitle(3f).PassThrough();
        return button;
    }
}
