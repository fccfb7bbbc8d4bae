using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Build index 16: the yard where a finished vehicle is loaded. <see cref="SceneHandler"/> shows the
/// set-up of the chosen entry; [6] (and [5], which repeats it) is the crates train. The set-ups
/// without a builder yet repeat [6].
/// </summary>
public static class YardScene
{
    public const int BuildIndex = 16;
    public const string Name = "16_Yard";

    public const int SetUpCount = 7;

    public static void Build(Scene scene)
    {
        var picker = scene.Add("SceneHandler").With<SceneHandler>().GetRequiredComponent<SceneHandler>();
        scene.AddMainCamera();
        scene.AddBgSound();
        scene.AddSoundManager();

        var crates = CrateLoadingSetUp.Add(scene, scene.Add("TotalTrucks[6]").Inactive());
        picker.TotalTrucks = [.. Enumerable.Range(0, SetUpCount).Select(_ => crates)];
        scene.AddSettingsPopup();
    }
}
