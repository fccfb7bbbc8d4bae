using System.Globalization;
using Engine.Core;
using Game.Localization;

namespace Game.Ads;

/// <summary>
/// What the advert countdown shows and logs with n seconds to go, made before it is needed rather
/// than every second: the panel's texts again only when the language changes or the countdown grows.
/// </summary>
internal sealed class CountdownTexts
{
    private string[] shown = [];
    private string[] logged = [];
    private Catalogue? catalogue;
    private int revision;

    /// <summary>Makes the texts for every n from 0 to <paramref name="longest"/> unless those at hand serve.</summary>
    public void Prepare(World world, int longest)
    {
        if (longest >= logged.Length)
        {
            logged = MakeLogged(longest + 1);
            catalogue = null;
        }

        var texts = Catalogue.Of(world);
        if (!ReferenceEquals(texts, catalogue) || texts.Revision != revision)
        {
            shown = MakeShown(world, logged.Length);
            catalogue = texts;
            revision = texts.Revision;
        }
    }

    /// <summary>The panel's text with <paramref name="n"/> seconds to go, in the player's language.</summary>
    public string Shown(int n) => shown[n];

    /// <summary>The debug line for <paramref name="n"/> seconds to go.</summary>
    public string Logged(int n) => logged[n];

    // Apart from Prepare, so the lambdas' captures are made only when texts are made.
    private static string[] MakeLogged(int count) =>
        [.. Enumerable.Range(0, count).Select(n => "Countdown: " + n.ToString(CultureInfo.InvariantCulture))];

    private static string[] MakeShown(World world, int count) => [.. Enumerable.Range(0, count).Select(n => tIMERcOUNT.Countdown(world, n))];
}
