using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in the game's font inside a UI rectangle. <see cref="Text"/> is the English source; what is
/// drawn is <see cref="DisplayText"/>, looked up in the world's catalogue. The text is wrapped at
/// spaces and, where it still does not fit, drawn smaller (never below <see cref="MinimumScale"/>).
/// Labels let the pointer through unless made a raycast target.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string? shownSource;
    private ITextCatalogue? shownCatalogue;
    private int shownRevision;
    private string shown = string.Empty;

    public TextLabel()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    private string text = string.Empty;

    /// <summary>The English source text; setting it marks it for looking up.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value;
            Translated = true;
        }
    }

    /// <summary>
    /// Whether <see cref="Text"/> is looked up in the catalogue: true unless it was given by
    /// <see cref="ShowTranslated"/>, already in the player's language.
    /// </summary>
    public bool Translated { get; private set; } = true;

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>How far a text that does not fit may shrink, as a share of <see cref="FontSize"/>.</summary>
    public float MinimumScale { get; set; } = 0.6f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text as the player sees it; looked up again only when the text or the language changes.</summary>
    public string DisplayText
    {
        get
        {
            if (!Translated)
            {
                return Text;
            }

            var catalogue = World.UI.Texts;
            if (!ReferenceEquals(shownSource, Text) || !ReferenceEquals(shownCatalogue, catalogue) || shownRevision != catalogue.Revision)
            {
                shownSource = Text;
                shownCatalogue = catalogue;
                shownRevision = catalogue.Revision;
                shown = catalogue.Translate(Text);
            }

            return shown;
        }
    }

    /// <summary>Shows text already in the player's language, not looked up again.</summary>
    public void ShowTranslated(string translated)
    {
        text = translated;
        Translated = false;
    }
}
