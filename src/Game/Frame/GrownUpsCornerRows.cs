using Engine.Core;
using Game.Ads;
using Game.Localization;
using Game.Services;

namespace Game.Frame;

/// <summary>The rows of the grown-ups' corner, top to bottom. A new setting for grown-ups is one more row here.</summary>
public static class GrownUpsCornerRows
{
    public const string On = "On";
    public const string Off = "Off";
    public const string Personalised = "Personalised";
    public const string NotPersonalised = "Not personalised";
    public const string NotAnswered = "Not answered yet";
    public const string ClearNow = "Clear now";
    public const string NothingKept = "Nothing kept";

    /// <summary>
    /// The language the game speaks, named in itself; each press speaks the next one at once and
    /// keeps it for the next start.
    /// </summary>
    public static readonly CornerRow Language = new("Language", "Language", [.. Languages.All.Select(l => l.Name)],
        world => Catalogue.Of(world).Language.Name,
        world => GameLanguage.Choose(world, Languages.After(Catalogue.Of(world).Language)));

    /// <summary>Whether adverts may be chosen from how the game is played; one press changes the answer and keeps it.</summary>
    public static readonly CornerRow AdvertAnswer = new("AdvertAnswer", "Adverts chosen from play", [NotAnswered, NotPersonalised, Personalised],
        world => Consent(world)?.Answer switch
        {
            ConsentAnswer.Personalised => Personalised,
            ConsentAnswer.NotPersonalised => NotPersonalised,
            _ => NotAnswered,
        },
        world => Consent(world)?.Change(Consent(world)!.Answer == ConsentAnswer.NotPersonalised ? ConsentAnswer.Personalised : ConsentAnswer.NotPersonalised));

    /// <summary>Adverts at all: off means no full-screen advert, no countdown and no banner.</summary>
    public static readonly CornerRow Adverts = new("Adverts", "Adverts", [On, Off],
        world => AdvertSwitch.IsOn(world) ? On : Off,
        world => AdvertSwitch.Set(world, !AdvertSwitch.IsOn(world)));

    /// <summary>Whether play events are kept on this device.</summary>
    public static readonly CornerRow Analytics = new("Analytics", "Play statistics on this device", [On, Off],
        world => world.Settings.GetInt(SettingsKeys.Analytics, 1) == 1 ? On : Off,
        world => world.Settings.SetInt(SettingsKeys.Analytics, world.Settings.GetInt(SettingsKeys.Analytics, 1) == 1 ? 0 : 1));

    /// <summary>Deletes the kept play events.</summary>
    public static readonly CornerRow ClearAnalytics = new("ClearAnalytics", "Kept play statistics", [ClearNow, NothingKept],
        world => GameServices.Of(world)?.Analytics.HasKeptEvents == true ? ClearNow : NothingKept,
        world => GameServices.Of(world)?.Analytics.ClearEvents());

    public static IReadOnlyList<CornerRow> All { get; } = [Language, AdvertAnswer, Adverts, Analytics, ClearAnalytics];

    private static ConsentController? Consent(World world) => GameServices.Of(world)?.Consent;
}
