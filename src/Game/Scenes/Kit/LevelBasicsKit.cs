using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>The start every level with a <see cref="MudSceneHandler"/> shares.</summary>
public static class LevelBasicsKit
{
    /// <summary>
    /// The scene's <see cref="MudSceneHandler"/> (side banners and the Next loads), the fitted camera,
    /// the music, the sound manager and the level-started marker named <paramref name="levelName"/>.
    /// </summary>
    public static SoundManager AddLevelBasics(this Scene scene, string levelName)
    {
        scene.Add("MudSceneHandler").With<MudSceneHandler>();
        scene.AddMainCamera().With<CameraPropertiesCheck>();
        scene.AddBgSound();
        var sounds = scene.AddSoundManager().GetRequiredComponent<SoundManager>();
        scene.Add("LevelStarted").With<CallEvent>(e =>
        {
            e.Started = true;
            e.EvenName = levelName;
        });
        return sounds;
    }
}
