using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>Build index 0: the emblem bobbing over the town while the game starts up, and the advert objects that outlive it.</summary>
public static class SplashScene
{
    public const int BuildIndex = 0;
    public const string Name = "0_Splash";

    public static void Build(Scene scene)
    {
        scene.AddAdObjects();
        scene.AddAdTimer();
        scene.AddMainCamera();
        scene.AddBackground("splash");
        scene.AddBgSound();
        scene.AddSoundManager();
        scene.AddSprite("Emblem", "logo", 0f, 0.6f, 6.4f, 6.4f, "Foreground")
            .With<Animator>(a => a.State("Opening", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.12f;
                s.Frequency = 0.8f;
            }).State("Closing", AnimationKind.Pulse))
            .With<SplashController>();
        scene.Add("SplashHandler").With<SplashHandler>();

        var canvas = scene.AddCanvas();
        canvas.AddText("Title", GameInfo.Title, 0f, -250f, 64f, 1100f, 90f)
            .Out(out TextLabel title);
        title.Color = Palette.Ink;
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4f;
    }
}
