namespace Engine.UI;

/// <summary>Shows every text as written: the catalogue of a world that has no translations installed.</summary>
public sealed class SourceTextCatalogue : ITextCatalogue
{
    public static SourceTextCatalogue Instance { get; } = new();

    public int Revision => 0;

    public string Translate(string source) => source;
}
