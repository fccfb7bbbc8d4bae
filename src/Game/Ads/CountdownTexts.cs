using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Localization;

namespace Game.Ads;

/// <summary>
/// What the advert countdown shows and logs with n seconds to go, made before it is needed rather
/// than every second: the panel's texts again only when the language changes or the countdown grows.
/// </summary>
internal sealed class CountdownTexts
{
    private readonly NumberTexts logged = new(n => "Countdown: " + n.ToString(CultureInfo.InvariantCulture));
    private NumberTexts? shown;
    private Catalogue? catalogue;
    private int revision;

    /// <summary>Makes the texts for every n from 0 to <paramref name="longest"/> unless those at hand serve.</summary>
    public void Prepare(World world, int longest)
    {
        logged.Prepare(0, longest);
        shown ??= ShownIn(world);
        var texts = Catalogue.Of(world);
        if (!ReferenceEquals(texts, catalogue) || texts.Revision != revision)
        {
            catalogue = texts;
            revision = texts.Revision;
            shown.Prepare(0, longest).Remake();
        }
        else
        {
            shown.Prepare(0, longest);
        }
    }

    /// <summary>The panel's text with <paramref name="n"/> seconds to go, in the player's language.</summary>
    public string Shown(int n) => shown?.Of(n) ?? string.Empty;

    /// <summary>The debug line for <paramref name="n"/> seconds to go.</summary>
    public string Logged(int n) => logged.Of(n);

    // Apart from Prepare, so the lambda's capture of the world is made only once.
    private static NumberTexts ShownIn(World world) => new(n => tIMERcOUNT.Countdown(world, (int)n));
}
