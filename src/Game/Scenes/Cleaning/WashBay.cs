using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Kit;
using Game.Sounds;

namespace Game.Scenes.Cleaning;

/// <summary>
/// The opening of a washing scene: the controller first (its first frame runs before the vehicle's),
/// the fitted camera, the two bays, music and the wash's sounds, and the vehicles' way-points.
/// </summary>
public sealed record WashBay(CleaningSceneManager Manager, Camera Camera, Transform Start, Transform Stop, SceneObject Exit)
{
    /// <summary>Real seconds the vehicle waits before it drives in.</summary>
    public const int BeforeMovingSeconds = 1;

    /// <summary>Seconds of each drive, in and out.</summary>
    public const int DriveSeconds = 3;

    public static WashBay Open(Scene scene)
    {
        scene.Add("CleaningSceneManager").With(out CleaningSceneManager manager);
        var camera = scene.AddMainCamera().With<CameraPropertiesCheck>().GetRequiredComponent<Camera>();
        scene.AddBackground("car_wash");
        var trainBay = scene.AddBackground("train_wash", "Bg2");
        trainBay.GetRequiredComponent<SpriteRenderer>().SortingOrder = 1;
        manager.Bg2 = trainBay.Inactive();
        scene.AddBgSound();

        // The wash's own effects bank: [0] the soap's rub, [1] the spray, [2] the fizz of rinsed foam.
        var sounds = scene.AddSoundManager().GetRequiredComponent<SoundManager>();
        var bank = SoundBank.Shared;
        sounds.PetrolPump = [bank[SoundNames.Scrub], bank[SoundNames.WaterSpray], bank[SoundNames.FoamSquish]];

        var start = scene.Add("StartingPoint").At(WashStage.StartX, 0f).Transform;
        var stop = scene.Add("TargetPoints").At(WashStage.StopX, 0f).Transform;
        var exit = scene.Add("LastPositioningpoint").At(WashStage.ExitX, 0f);
        return new WashBay(manager, camera, start, stop, exit);
    }
}
