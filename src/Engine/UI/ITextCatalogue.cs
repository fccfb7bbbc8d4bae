namespace Engine.UI;

/// <summary>
/// Turns the English source text of a label into the player's language as it is drawn, so scene
/// builders write English and one catalogue holds every translation.
/// </summary>
public interface ITextCatalogue
{
    /// <summary>Goes up whenever the language changes, so labels know to look their text up again.</summary>
    int Revision { get; }

    /// <summary>The text in the player's language; the source itself where there is no translation.</summary>
    string Translate(string source);
}
