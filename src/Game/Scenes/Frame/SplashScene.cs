using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>Build index 0: the emblem bobbing over the town while the game starts up, and the advert objects that outlive it.</summary>
public static class SplashScene
{
    public const int BuildIndex = SceneNumbers.Splash;
    public const string Name = "0_Splash";

    /// <summary>The emblem stays under the house-ad card at the top and above the title.</summary>
    private const float EmblemSize = 4.8f;

    private const float EmblemY = -1.1f;

    public static void Build(Scene scene)
    {
        scene.AddAdObjects();
        scene.AddAdTimer();
        scene.AddMainCamera();
        scene.AddBackground("splash");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.AddSprite(new SpritePlan("Emblem", "logo") { At = new(0f, EmblemY), Size = new(EmblemSize, EmblemSize), Layer = SortingLayer.Foreground })
            .With<Animator>(a => a.State("Opening", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.12f;
                s.Frequency = 0.8f;
            }).State("Closing", AnimationKind.Pulse))
            .With<SplashController>();
        scene.Add("SplashHandler").With<SplashHandler>();

        var canvas = scene.AddCanvas();
        canvas.AddText("Title", GameInfo.Title, 0f, -290f, 60f, 1100f, 84f)
            .Out(out TextLabel title);
        title.Color = Palette.Ink;
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4f;
    }
}
