/*
 * Follows the language choice in the selection scene's settings panel, where a gate stands before
 * the language popup. SettingsOpen brings a host to the open panel, Gate finds the check, and Type
 * enters digits on it. The tests then look at the popup's visibility, the Catalogue, the stored
 * key and the label texts.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Localization;
using Game.Scenes.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Localization;

public sealed class LanguageSettingTests
{
    private static HeadlessHost SettingsOpen()
    {
        var host = GameHost.StartAt(SelectionScene.BuildIndex);
        host.StepFrame();
        host.TapObject("SettingOpenButton");
        return host;
    }

    private static GrownUpGate Gate(HeadlessHost host) =>
        host.World.FindIncludingInactive("SettingsGateControl")!.GetRequiredComponent<GrownUpGate>();

    private static void Type(HeadlessHost host, IEnumerable<int> digits) => host.TypeOnGate(digits);

    [Fact]
    public void A_grown_up_chooses_the_language_behind_the_check_and_it_is_kept()
    {
        var host = SettingsOpen();

        host.TapObject("LanguageButton");
        Assert.True(Gate(host).IsOpen);
        // While the gate is open the popup must stay hidden; it appears once the right digits have
        // been typed.
        Assert.False(host.World.FindIncludingInactive("LanguagePopup")!.ActiveInHierarchy);
        Type(host, Gate(host).Answer);
        Assert.True(host.World.FindIncludingInactive("LanguagePopup")!.ActiveInHierarchy);

        host.TapObject("Language[fr]");

        Assert.Equal(Languages.French, Catalogue.Of(host.World).Language);
        Assert.Equal("fr", host.World.Settings.GetString(GameLanguage.SettingsKey));
        var title = host.World.FindIncludingInactive("TitleRibbon")!.Transform.Find("Title")!.SceneObject.GetRequiredComponent<TextLabel>();
        // French puts a space before the exclamation mark. It is a no-break space here, so the
        // mark cannot wrap onto a line of its own, and an ordinary space would fail the
        // comparison.
        Assert.Equal("Choisis ton véhicule\u00a0!", title.DisplayText);
        Assert.Equal("Réglages", host.World.FindIncludingInactive("SettingPanelPopup")!.Transform.Find("Card/Ribbon/Title")!.SceneObject.GetRequiredComponent<TextLabel>().DisplayText);
    }

    [Fact]
    public void A_wrong_answer_or_a_child_tapping_about_never_reaches_the_languages()
    {
        var host = SettingsOpen();
        host.TapObject("LanguageButton");
        var wrong = Gate(host).WrongAnswer();

        Type(host, wrong);
        host.TapObject("GateClose");
        // One more frame gives a popup that was wrongly triggered the chance to show before the
        // check below.
        host.StepFrame();

        Assert.False(host.World.FindIncludingInactive("LanguagePopup")!.ActiveInHierarchy);
        Assert.Equal(Languages.English, Catalogue.Of(host.World).Language);
        Assert.False(host.World.Settings.HasKey(GameLanguage.SettingsKey));
    }

    [Fact]
    public void The_check_reads_its_digits_out_in_the_language_spoken()
    {
        var host = GameHost.StartAt(SelectionScene.BuildIndex);
        Catalogue.Of(host.World).Use(Languages.German);
        host.StepFrame();
        host.TapObject("SettingOpenButton");

        host.TapObject("LanguageButton");

        var question = host.World.FindIncludingInactive("GateQuestion")!.GetRequiredComponent<TextLabel>().DisplayText;
        // "null" is the German word for zero. The pattern takes one digit word and then four more
        // after commas, five in all; the doubled braces yield a literal {4} in the interpolated
        // string.
        const string digit = "(null|eins|zwei|drei|vier|fünf|sechs|sieben|acht|neun)";
        Assert.Matches($"^{digit}(, {digit}){{4}}$", question);
    }
}
