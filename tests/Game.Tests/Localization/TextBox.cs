using System.Numerics;
using Engine.UI;
using Game.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// One label's box as built, and every text it can show in a language: its own source text, the
/// others that take turns in the same box, or the sentences formatted into it at run time.
/// </summary>
public sealed record TextBox(string Where, Vector2 Size, float FontSize, float MinimumScale, TextAlignment Alignment,
    IReadOnlyList<string> Sources, Func<Catalogue, IEnumerable<string>> Formatted)
{
    public IEnumerable<string> TextsIn(Catalogue catalogue) => Sources.Select(catalogue.Translate).Concat(Formatted(catalogue));
}
