using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

namespace Game.Scenes.Hospital;

/// <summary>
/// Build index 6: the hospital. The controller shows the level chosen in the rescue team's chooser
/// (the check-up, the glasses and X-ray, or the transfusion and stitches) and takes the player home
/// from its finish panel.
/// </summary>
public static class HospitalScene
{
    public const int BuildIndex = SceneNumbers.Hospital;
    public const string Name = "6_Hospital";

    /// <summary>The finish panels sit above the level displays and below the settings popup.</summary>
    private const int FinishCanvasOrder = 5;

    public static void Build(Scene scene)
    {
        var theatre = scene.Add("OperationthaterHandling").With<OperationthaterHandling>().GetRequiredComponent<OperationthaterHandling>();
        scene.AddMainCamera().With<CameraPropertiesCheck>();
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.Add("LevelStarted").With<CallEvent>(e =>
        {
            e.Started = true;
            e.EvenName = Name;
        });

        var finishCanvas = scene.AddCanvas("FinishCanvas", FinishCanvasOrder);
        var (finish, next) = finishCanvas.AddFinishPanel("BackButton", theatre, "Well done!");
        var checkUp = CheckUpLevel.Add(scene);
        var glasses = GlassesLevel.Add(scene, finish, out var scannerTray);
        var transfusion = TransfusionLevel.Add(scene, finishCanvas, theatre, out var swabTray);
        var stars = scene.AddStarBurst(0.6f, -0.6f);
        scene.AddSettingsPopup();

        theatre.Levels = [checkUp.Level, glasses, transfusion];
        theatre.Level1Cutton = checkUp.Cuff;
        theatre.Leve2Cutton = scannerTray;
        theatre.Leve3Cutton = swabTray;
        theatre.StarPartical = stars;
        theatre.BackButton = finish;
        theatre.NextBtn = next;
    }
}
