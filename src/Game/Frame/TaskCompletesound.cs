/*
 * Does its work each time the object is enabled: it picks the button to offer, starts the timed
 * sounds, vibrates if allowed, and silences the music and both loops. The two button handlers then
 * leave through Loading.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Time;

namespace Game.Frame;

/// <summary>
/// The result screen of a finished level: the stars sounds, a vibration, the music off, and
/// either Next or Home, as the settings key "P" says, besides Restart.
/// </summary>
public sealed class TaskCompletesound : Behaviour
{
    public SceneObject? NextBtn;
    public SceneObject? homeBtn;

    public override void OnEnable()
    {
        // A stored 0 offers Next and any other value Home; _1MainMenu puts the key back to 0.
        var offersHome = World.Settings.GetInt(SettingsKeys.P) != 0;
        if (NextBtn is not null)
        {
            NextBtn.SetActive(!offersHome);
            homeBtn?.SetActive(offersHome);
        }

        StartSequence(StarsSound());
        if (World.Settings.GetInt(SettingsKeys.Vibration) == 1)
        {
            World.Device.Vibrate();
            World.Log.Info("Playing");
        }
        else
        {
            World.Log.Info(" Not Playing");
        }

        if (World.Find(BgSoundController.ObjectName)?.GetComponent<SoundSource>() is { } music)
        {
            // Mutes the source only; the stored "Volume" setting stays as it was.
            music.Volume = 0f;
        }

        SoundManager.instance?.StopLoop();
        SoundManager.instance?.StopLoop2();
    }

    public void RestartBtnFun() => Loading.LoadFromActiveScene(World.Scenes.ActiveSceneIndex);

    public void Home() => Loading.LoadFromActiveScene(SceneNumbers.MainMenu);

    private static IEnumerator StarsSound()
    {
        // TaskComplete plays at 0.5 s and bank element 4 at 4.5 s. With fewer than five clips Bank
        // gives null, which PlayEffect ignores.
        var sounds = SoundManager.instance;
        yield return Wait.Seconds(0.5f);
        sounds?.PlayEffect(sounds.TaskComplete);
        yield return Wait.Seconds(4f);
        sounds?.PlayEffect(sounds.Bank(4));
        yield return Wait.Seconds(0.5f);
    }
}
