using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>
/// The settings popup every scene with a gear carries, in one line: <c>scene.AddSettingsPopup()</c>.
/// It gets a canvas of its own above the scene's UI; the returned behaviour takes the scene's extra
/// sound objects and the colliders to switch off while the panel is open.
/// </summary>
public static class SettingsPopupKit
{
    public const int CanvasOrder = 10;
    private const float GearSize = 112f;

    /// <summary>Below the top corners, where the edge banners show.</summary>
    private const float CornerDrop = 132f;
    private const float ToggleSize = 150f;
    private const float PanelWidth = 720f;
    private const float PanelHeight = 500f;

    public static SettingPopup AddSettingsPopup(this Scene scene) => Build(scene, withBack: false, out _);

    /// <summary>The popup with a Back arrow in the top-left corner that goes straight to the main menu.</summary>
    public static SettingPopup AddSettingsPopup(this Scene scene, out Button back)
    {
        var popup = Build(scene, withBack: true, out var made);
        back = made!;
        return popup;
    }

    private static SettingPopup Build(Scene scene, bool withBack, out Button? back)
    {
        var canvas = scene.AddCanvas("SettingsCanvas", CanvasOrder);
        var open = canvas.AddButton("SettingOpenButton", Art.Square("settings", GearSize), -78f, -CornerDrop, GearSize, GearSize)
            .Anchored(Anchor.TopRight);
        var panel = canvas.AddPopup("SettingPanelPopup", "Settings", PanelWidth, PanelHeight, out var card);
        var music = AddToggle(card, "MusicButton", "music_on", "Music", -220f);
        var volume = AddToggle(card, "VolumeButton", "sound_on", "Sounds", 0f);
        var vibration = AddToggle(card, "VibrationButton", "vibration_on", "Vibration", 220f);
        var home = card.AddButton("HomeButton", Art.Square("home", 130f), 0f, -150f, 130f, 130f);
        var close = canvas.AddButton("SettingCloseButton", Art.Square("close", 100f), (PanelWidth / 2f) - 30f, (PanelHeight / 2f) - 50f, 100f, 100f);

        var popup = scene.Add("SettingPopup").With<SettingPopup>().GetRequiredComponent<SettingPopup>();
        popup.SettingPanelPopup = panel;
        popup.SettingOpenButton = open.GetRequiredComponent<Button>();
        popup.SettingCloseButton = close.GetRequiredComponent<Button>();
        popup.HomeButton = home.GetRequiredComponent<Button>();
        popup.MusicButton = music;
        popup.MusicOn = Art.Square("music_on", ToggleSize);
        popup.MusicOff = Art.Square("music_off", ToggleSize);
        popup.VolumeButton = volume;
        popup.VolumeOn = Art.Square("sound_on", ToggleSize);
        popup.VolumeOff = Art.Square("sound_off", ToggleSize);
        popup.VibrationButton = vibration;
        popup.VibrationOn = Art.Square("vibration_on", ToggleSize);
        popup.VibrationOff = Art.Square("vibration_off", ToggleSize);

        back = withBack
            ? canvas.AddButton("BackBtn", Art.Square("back", GearSize), 78f, -CornerDrop, GearSize, GearSize, popup.BackBtnPress)
                .Anchored(Anchor.TopLeft).GetRequiredComponent<Button>()
            : null;
        return popup;
    }

    private static Button AddToggle(SceneObject card, string name, string face, string caption, float x)
    {
        var toggle = card.AddButton(name, Art.Square(face, ToggleSize), x, 40f, ToggleSize, ToggleSize);
        card.AddBodyText(name + "Caption", caption, x, -60f, 32f, 200f, 44f);
        return toggle.GetRequiredComponent<Button>();
    }
}
