/*
 * Gathers the text boxes that the fit tests measure. All starts each scene on a fresh host in the
 * given language, then adds the adverts and dialogs from Overlays; both pass their world to
 * Labels. Labels turns each text label into a TextBox with its size, its font settings and the
 * texts it may hold. Two tables, TakingTurns and WrittenAtRunTime, supply texts that a label does
 * not show at the moment it is read.
 */
using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Localization;
using Game.Scenes;
using Game.Scenes.Workshop;
using Game.Services;

namespace Game.Tests.Localization;

/// <summary>
/// Every label of every scene, popup, advert and dialog, built headless as the game builds them in a
/// language (a few boxes, such as the advert marks, are sized to their word).
/// </summary>
public static class TextBoxes
{
    /// <summary>
    /// Build indices 0 to 16 are started. A scene added after them is not measured until this
    /// number grows.
    /// </summary>
    public const int SceneCount = 17;

    /// <summary>
    /// Each inner array is a set of texts that share a box. A label found with one of them is
    /// tested with the whole set, so a long title is measured even when a short one is on show.
    /// </summary>
    private static readonly string[][] TakingTurns =
    [
        [.. WorkshopVehicles.All.Select(v => v.Title), "Build it!"],
        ["Drag each part onto its shadow!", "Drag each panel onto its outline!"],
        [.. HouseAdCatalogue.Creatives.Select(c => c.Title)],
        ["Tap the cross to start playing", "Tap the cross to go on playing", FullScreenAdArt.RewardEarnedText],
        .. GrownUpsCornerRows.All.Select(r => r.Shows.ToArray()),
        [GrownUpGate.AskText, GrownUpGate.WaitHint],
    ];

    /// <summary>Texts written into a box while the game runs, by the label's name.</summary>
    private static readonly Dictionary<string, Func<Catalogue, IEnumerable<string>>> WrittenAtRunTime = new()
    {
        // Five of one digit is the longest line of its words; the wait runs up to five minutes.
        ["GateQuestion"] = c => Enumerable.Range(0, 10).Select(d => string.Join(", ", Enumerable.Repeat(c.NumberInWords(d), GrownUpCheck.AnswerLength)))
            .Concat(Enumerable.Range(1, (int)GrownUpCheck.LongestWaitSeconds).Select(n => c.Format(GrownUpGate.WaitPattern, n))),
        ["countdownText"] = c => Enumerable.Range(0, 4).Select(n => c.Format(tIMERcOUNT.CountdownPattern, n)),
        [FullScreenAdArt.FooterName] = c => Enumerable.Range(1, 30).Select(n => FullScreenAdArt.Countdown(c, n)),
    };

    public static List<TextBox> All(Language language)
    {
        var boxes = new List<TextBox>();
        for (var scene = 0; scene < SceneCount; scene++)
        {
            var host = GameHost.Create();
            // The language is set before the scene starts, because boxes sized to their word take
            // their size while being built.
            Catalogue.Of(host.World).Use(language);
            GameServices.Install(host.World, dataFolder: null);
            host.Start(scene);
            host.StepFrame();
            // Labels is a lazy iterator; AddRange runs it to the end here, while this scene is the
            // active one.
            boxes.AddRange(Labels(host.World, host.World.Scenes.ActiveSceneName));
        }

        boxes.AddRange(Overlays(language));
        return boxes;
    }

    private static IEnumerable<TextBox> Overlays(Language language)
    {
        var host = GameHost.Create();
        Catalogue.Of(host.World).Use(language);
        var services = GameServices.Install(host.World, dataFolder: null);
        // The overlays are built together in one batch, and the labels are collected after it has
        // ended.
        host.World.BuildBatch(() =>
        {
            new ConsentDialog(services.Overlay).Open(_ => { });
            foreach (var kind in Enum.GetValues<FullScreenAdKind>())
            {
                foreach (var badge in new[] { "Ad", "Video ad", "Test video" })
                {
                    FullScreenAdArt.Build(services.Overlay.FullScreen, kind, HouseAdCatalogue.Creatives[0], badge);
                }
            }

            foreach (var size in new[] { AdSize.Banner, AdSize.FullWidthBanner, AdSize.MediumRectangle })
            {
                BannerArt.Build(services.Overlay.Banners, "Banner", size, AdPosition.Bottom, HouseAdCatalogue.Creatives[0]);
            }
        });
        return Labels(host.World, "adverts and dialogs");
    }

    private static IEnumerable<TextBox> Labels(World world, string where)
    {
        // Objects without a label give null, which OfType drops.
        foreach (var label in world.AllObjects().Select(o => o.GetComponent<TextLabel>()).OfType<TextLabel>())
        {
            var size = label.SceneObject.GetRequiredComponent<UIRect>().Size;
            var written = WrittenAtRunTime.GetValueOrDefault(label.Name);
            // An untranslated label has no source texts. A translated one gets the first group
            // that contains its text, or else just its own text.
            IReadOnlyList<string> sources = !label.Translated ? []
                : TakingTurns.FirstOrDefault(g => g.Contains(label.Text)) is { } group ? group
                : [label.Text];
            // Texts from the run-time table come first. Failing that, a translated label adds
            // nothing, as its sources cover it, while an untranslated one is measured with its
            // text exactly as it stands.
            Func<Catalogue, IEnumerable<string>> formatted = written ?? (label.Translated ? _ => [] : _ => [label.Text]);
            yield return new TextBox($"{where}: {PathOf(label.SceneObject)}", size, label.FontSize, label.MinimumScale, label.Alignment, sources, formatted);
        }
    }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        // Walks from the object up to the root, so the names come out leaf first and are reversed
        // to read like "Card/Ribbon/Title".
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
