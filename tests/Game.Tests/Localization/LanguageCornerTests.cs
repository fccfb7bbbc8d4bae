/*
 * Drives the language button in the main menu's grown-ups corner by headless taps. Menu starts the
 * scene, the tests pass or fail the gate, and then read the outcome from the label texts, the
 * world's Catalogue and the stored setting. One test starts a second host on the same settings
 * file to show that the choice lasts.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Localization;
using Game.Scenes.Frame;
using Game.Scenes.Kit;
using Game.Tests.Frame;

namespace Game.Tests.Localization;

public sealed class LanguageCornerTests
{
    private static HeadlessHost Menu(string? settingsFile = null)
    {
        var host = GameHost.Create(settingsFile: settingsFile);
        host.Start(MainMenuScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    private static TextLabel Label(HeadlessHost host, string path)
    {
        // Splits at the first slash only: "TitleRibbon/Title" looks up the object TitleRibbon in
        // the world, then finds Title below its transform. A path without a slash names the
        // labelled object itself.
        var parts = path.Split('/', 2);
        var o = host.World.FindIncludingInactive(parts[0])!;
        return (parts.Length == 1 ? o : o.Transform.Find(parts[1])!.SceneObject).GetRequiredComponent<TextLabel>();
    }

    private static string Shown(HeadlessHost host) => Label(host, "LanguageButton/Label").DisplayText;

    private static GrownUpsCorner Corner(HeadlessHost host) =>
        host.World.FindIncludingInactive(GrownUpsCornerKit.ControlName)!.GetRequiredComponent<GrownUpsCorner>();

    [Fact]
    public void A_grown_up_moves_the_language_on_in_the_corner_and_every_text_follows_at_once()
    {
        var host = Menu();
        host.TapObject("GrownUpsBtn");
        host.PassGate();
        Assert.True(Corner(host).IsOpen);
        Assert.Equal("English", Shown(host));

        host.TapObject("LanguageButton");

        Assert.Equal(Languages.German, Catalogue.Of(host.World).Language);
        Assert.Equal("de", host.World.Settings.GetString(GameLanguage.SettingsKey));
        Assert.Equal("Deutsch", Shown(host));
        Assert.Equal("Sprache", Label(host, "LanguageCaption").DisplayText);
        Assert.Equal("Kleine Retterstadt", Label(host, "TitleRibbon/Title").DisplayText);

        // The first tap gave German, so these four taps complete the round of five languages and
        // end on English again.
        foreach (var expected in new[] { "Français", "Español", "Português", "English" })
        {
            host.TapObject("LanguageButton");
            Assert.Equal(expected, Shown(host));
        }

        Assert.Equal(Languages.English, Catalogue.Of(host.World).Language);
    }

    [Fact]
    public void A_child_tapping_at_the_check_never_reaches_the_language()
    {
        var host = Menu();
        host.TapObject("GrownUpsBtn");
        host.TypeOnGate(host.OpenGate().WrongAnswer());
        host.TapObject("GateClose");

        // Calls the corner directly, without a tap on the screen, to show that the corner itself
        // ignores a press while it is closed.
        Corner(host).Press(0);

        Assert.False(Corner(host).IsOpen);
        Assert.Equal(Languages.English, Catalogue.Of(host.World).Language);
        // The key must be absent, not merely hold English, as a stored value would override the
        // system language at the next start.
        Assert.False(host.World.Settings.HasKey(GameLanguage.SettingsKey));
    }

    [Fact]
    public void The_language_chosen_in_the_corner_is_spoken_at_the_next_start()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("lang-").FullName, "settings.json");
        var host = Menu(file);
        host.TapObject("GrownUpsBtn");
        host.PassGate();
        host.TapObject("LanguageButton");
        host.TapObject("LanguageButton");

        var next = GameHost.Create(settingsFile: file);

        // Two taps went from English past German to French. The system locale passed here is
        // German, so French must have been read from the file.
        Assert.Equal(Languages.French, GameLanguage.Install(next.World, null, "de_DE.UTF-8").Language);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public void The_check_asks_its_digits_in_the_language_spoken()
    {
        var host = Menu();
        Catalogue.Of(host.World).Use(Languages.Spanish);

        host.TapObject("GrownUpsBtn");

        // A separate catalogue turns the gate's answer digits into Spanish words, so the expected
        // text does not depend on the host's own catalogue.
        var words = new Catalogue(new Engine.Device.Log(), Languages.Spanish);
        var expected = string.Join(", ", host.OpenGate().Answer.Select(words.NumberInWords));
        Assert.Equal(expected, Label(host, "GateQuestion").DisplayText);
    }
}
