using Engine.Scenes;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Scenes.Workshop;

namespace Game.Scenes.Vehicles;

/// <summary>
/// Build index 16: the yard where a finished vehicle is loaded. <see cref="SceneHandler"/> shows the
/// set-up of the chosen entry: [0] to [4] the loading set-ups of the shop, the silo, the workshop and
/// the quarry; [6] (and [5], which repeats it) the crates train.
/// </summary>
public static class YardScene
{
    public const int BuildIndex = SceneNumbers.Yard;
    public const string Name = "16_Yard";

    public const int SetUpCount = 7;

    public static void Build(Scene scene)
    {
        var picker = scene.Add("SceneHandler").With<SceneHandler>().GetRequiredComponent<SceneHandler>();
        scene.AddMainCamera();
        scene.AddBgSound();
        scene.AddSoundManager();

        var shops = ShopSetUps.Add(scene, picker);
        var crates = CrateLoadingSetUp.Add(scene, scene.Add("TotalTrucks[6]").Inactive());
        picker.TotalTrucks = [.. shops, .. Enumerable.Range(shops.Count, SetUpCount - shops.Count).Select(_ => crates)];

        // The picker gets no gear to lock: the yard runs no end sequence of its own, and locking it
        // when the tow gear is fitted would leave a child who has not stowed the tools yet no way home.
        scene.AddSettingsPopup();
    }
}
