/*
 * Wires the panel's buttons in Start and turns presses on the three toggles into a stored 0 or 1,
 * with matching source volumes and button sprites. The settings store holds the state: Start
 * writes first values or applies the stored ones, and later presses read the store again rather
 * than a cached field. Opening the panel stops the clock, mutes the loops and disables the listed
 * colliders; closing undoes this, taking the loop volume from the store. Flags on the shared
 * GameManager change along with both steps.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The settings panel the menu and the mini-games carry: the gear opens it and pauses the game; it
/// toggles sound effects ("Music"), background music ("Volume") and vibration, and leads home. It
/// also sets the three settings up on the very first run and applies them whenever a scene starts.
/// </summary>
public sealed class SettingPopup : Behaviour
{
    private const float HomeDelay = 0.25f;

    public SceneObject? SettingPanelPopup;
    public Button? SettingOpenButton;
    public Button? SettingCloseButton;
    public Button? HomeButton;
    public Button? MusicButton;
    public Sprite? MusicOn;
    public Sprite? MusicOff;
    public Button? VolumeButton;
    public Sprite? VolumeOn;
    public Sprite? VolumeOff;
    public Button? VibrationButton;
    public Sprite? VibrationOn;
    public Sprite? VibrationOff;
    public List<SceneObject?> ExtraSounds = [];
    /// <summary>
    /// Disabled while the panel is open and enabled again on closing, whatever state they had
    /// before.
    /// </summary>
    public List<BoxCollider2D?> Colliders = [];

    private static GameManager Game => GameManager.Instance;

    private Engine.Storage.SettingsStore Settings => World.Settings;

    public override void OnEnable()
    {
        // Ends a pause that may still be in force, since settingPanelOpen sets the time scale to
        // 0.
        Game.ForUI = false;
        World.Clock.TimeScale = 1f;
    }

    public override void Start()
    {
        // The crossed pairing is deliberate: VolumeBtn changes the "Volume" key and the sprite of
        // MusicButton, MusicBtn the "Music" key and the sprite of VolumeButton. Pairing them by
        // name would make each button change the other one's sprite.
        MusicButton?.OnClick.AddListener(VolumeBtn);
        VolumeButton?.OnClick.AddListener(MusicBtn);
        VibrationButton?.OnClick.AddListener(VibrationBtn);
        HomeButton?.OnClick.AddListener(HomeBtn);
        SettingOpenButton?.OnClick.AddListener(settingPanelOpen);
        SettingCloseButton?.OnClick.AddListener(settingPanelClose);
        SettingCloseButton?.SceneObject.SetActive(false);

        // A stored 1 means the first-run setup has already happened; any other value leads to the
        // branch that writes the defaults. StoredSound reads the same key and treats all sound as
        // on until it is 1.
        if (Settings.GetInt(SettingsKeys.IsFirstTime) == 1)
        {
            ApplyStoredSettings();
        }
        else
        {
            Settings.SetInt(SettingsKeys.IsFirstTime, 1);
            Settings.SetInt(SettingsKeys.Music, 1);
            Settings.SetInt(SettingsKeys.Volume, 1);
            Settings.SetInt(SettingsKeys.Vibration, 1);
            SetVolume(Sounds?.effectSource, 1f);
            SetVolume(Sounds?.loopSource, 1f);
            SetVolume(BgSound, 1f);
            SetExtraSounds(0f);
        }
    }

    public void settingPanelOpen()
    {
        Game.isCheckFor = true;
        Game.IsTucHDisable = true;
        Game.ForUI = false;
        World.Clock.TimeScale = 1f;

        SettingPanelPopup?.SetActive(true);
        // Mutes only the two loop channels; effectSource keeps its volume.
        SetLoops(0f);
        Game.ForUI = true;
        World.Clock.TimeScale = 0f;
        SettingCloseButton?.SceneObject.SetActive(true);
        SetColliders(false);
    }

    public void settingPanelClose()
    {
        Game.ForUI = false;
        Game.isCheckFor = false;
        Game.IsTucHDisable = false;

        // The volume comes from the setting, not from what it was before opening, so a toggle
        // pressed inside the panel decides it: stored 1 gives 1, anything else keeps the loops
        // silent.
        SetLoops(EffectsOn ? 1f : 0f);
        SettingPanelPopup?.SetActive(false);
        SettingCloseButton?.SceneObject.SetActive(false);
        World.Clock.TimeScale = 1f;
        SetColliders(true);
    }

    /// <summary>The sound-effects toggle, pressed on <see cref="VolumeButton"/>.</summary>
    public void MusicBtn()
    {
        // Read before the store is written, because EffectsOn looks the value up each time. With 1
        // stored, on becomes false, 0 is saved, the volumes drop to 0 and the off sprite is shown.
        var on = !EffectsOn;
        Settings.SetInt(SettingsKeys.Music, on ? 1 : 0);
        SetEffects(on ? 1f : 0f);
        ShowFace(VolumeButton, on ? VolumeOn : VolumeOff);
        SetExtraSounds(on ? 1f : 0f);
    }

    /// <summary>The background-music toggle, pressed on <see cref="MusicButton"/>.</summary>
    public void VolumeBtn()
    {
        if (Settings.GetInt(SettingsKeys.Volume) == 1)
        {
            Settings.SetInt(SettingsKeys.Volume, 0);
            SetVolume(BgSound, 0f);
            ShowFace(MusicButton, MusicOff);
            return;
        }

        // Set before use, as both the log line and the source volume read it: switching on gives
        // the background music a volume of 0.2.
        Game.MusicValue = 0.2f;
        Settings.SetInt(SettingsKeys.Volume, 1);
        World.Log.Info(Game.MusicValue.ToString(System.Globalization.CultureInfo.InvariantCulture) + "  music");
        SetVolume(BgSound, Game.MusicValue);
        ShowFace(MusicButton, MusicOn);
    }

    public void VibrationBtn()
    {
        if (Settings.GetInt(SettingsKeys.Vibration) == 1)
        {
            Settings.SetInt(SettingsKeys.Vibration, 0);
            ShowFace(VibrationButton, VibrationOff);
            return;
        }

        Settings.SetInt(SettingsKeys.Vibration, 1);
        // Reached only when switching on, since the off branch has already returned.
        World.Device.Vibrate();
        ShowFace(VibrationButton, VibrationOn);
    }

    public void HomeBtn()
    {
        // Lifts the zero time scale of the open panel before scheduling waitingforSound, which
        // runs 0.25 s later and is found by its method name.
        World.Clock.TimeScale = 1f;
        Game.ForUI = false;
        Invoke(nameof(waitingforSound), HomeDelay);
    }

    public void waitingforSound()
    {
        Game.ForUI = false;
        // Tweens are killed before the scene load is requested, so none is left working on objects
        // of the scene being left.
        World.Tweens.KillAll();
        Loading.Icheckbool = true;
        Loading.LoadFromActiveScene(SceneNumbers.MainMenu);
    }

    /// <summary>
    /// Goes to the menu at once and straight through World.Scenes, whereas HomeBtn waits and then
    /// goes through Loading.
    /// </summary>
    public void BackBtnPress()
    {
        Game.ForUI = false;
        World.Tweens.KillAll();
        World.Scenes.LoadScene(SceneNumbers.MainMenu);
    }

    private bool EffectsOn => Settings.GetInt(SettingsKeys.Music) == 1;

    private static SoundManager? Sounds => SoundManager.instance;

    /// <summary>
    /// Looked up by object name on each use, so no reference is kept; without such an object the
    /// result is null and SetVolume does nothing.
    /// </summary>
    private SoundSource? BgSound => World.Find(BgSoundController.ObjectName)?.GetComponent<SoundSource>();

    /// <summary>
    /// Each toggle shows the setting it changes: the music button follows "Volume", the sound button
    /// "Music", from the first frame on as after every press.
    /// </summary>
    private void ApplyStoredSettings()
    {
        // Only volumes and sprites are set here; the store is read and not written.
        var effects = EffectsOn ? 1f : 0f;
        SetEffects(effects);
        SetExtraSounds(effects);
        ShowFace(VolumeButton, EffectsOn ? VolumeOn : VolumeOff);

        var music = Settings.GetInt(SettingsKeys.Volume) == 1;
        SetVolume(BgSound, music ? 1f : 0f);
        ShowFace(MusicButton, music ? MusicOn : MusicOff);

        ShowFace(VibrationButton, Settings.GetInt(SettingsKeys.Vibration) == 1 ? VibrationOn : VibrationOff);
    }

    private static void SetEffects(float volume)
    {
        SetVolume(Sounds?.effectSource, volume);
        SetLoops(volume);
    }

    private static void SetLoops(float volume)
    {
        SetVolume(Sounds?.loopSource, volume);
        SetVolume(Sounds?.loopSource2, volume);
    }

    private void SetExtraSounds(float volume)
    {
        // The list holds objects, so the sound source is fetched on each call; empty entries and
        // objects without a source are passed over.
        foreach (var o in ExtraSounds)
        {
            SetVolume(o?.GetComponent<SoundSource>(), volume);
        }
    }

    private void SetColliders(bool enabled)
    {
        foreach (var c in Colliders)
        {
            // A listed collider may have been destroyed during play while its reference stays in
            // the list, so both cases are skipped.
            if (c is not null && !c.IsDestroyed)
            {
                c.Enabled = enabled;
            }
        }
    }

    private static void SetVolume(SoundSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    private static void ShowFace(Button? button, Sprite? face)
    {
        // Without a target image or a sprite the button keeps the picture it has.
        if (button?.TargetImage is { } image && face is not null)
        {
            image.Sprite = face;
        }
    }
}
