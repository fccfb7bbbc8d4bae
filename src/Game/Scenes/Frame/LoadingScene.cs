using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Frame;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>"3_Loading": the bar, the percentage and the advert notice between scenes.</summary>
public static class LoadingScene
{
    public const int BuildIndex = SceneNumbers.Loading;

    /// <summary>The heading sits below the house-ad card at the top; the bar, the percentage and the notice follow it down.</summary>
    private const float HeadingY = -10f;

    public static void Build(Scene scene)
    {
        if (MobAdsNetwork.instance is null)
        {
            // A run started past the splash gets its advert objects here.
            scene.AddAdObjects();
        }

        scene.AddMainCamera();
        scene.AddBackground("town_street");
        scene.AddSoundManager();
        var canvas = scene.AddCanvas();
        canvas.AddPanel("Shade", Palette.Dim, 0f, 0f, Screen.Width, Screen.Height).PassThrough();
        canvas.AddText("Heading", "Loading...", 0f, HeadingY, 56f, 800f, 80f).Out(out TextLabel heading);
        heading.Color = Color.White;
        canvas.AddSlider("loadingSlider", 0f, HeadingY - 80f, 760f, 48f, Art.Of("progress_frame", 760f, 48f), Art.Of("progress_fill", 760f, 48f))
            .NotInteractable()
            .Out(out Slider bar);
        canvas.AddText("counterText", "0 %", 0f, HeadingY - 150f, 44f, 300f, 60f).Out(out TextLabel counter);
        counter.Color = Palette.Cream;
        var notice = canvas.AddPanel("Adiscoming", Palette.Ink.WithAlpha(0.85f), 0f, HeadingY - 260f, 620f, 90f).PassThrough();
        notice.WithLabel("An advert is coming...", 36f, Palette.Sunny);
        notice.SetActive(false);

        scene.Add("Loading").With<Loading>(l =>
        {
            l.loadingSlider = bar;
            l.counterText = counter;
            l.Adiscoming = notice;
            l.Second = Palette.Sunny;

            // The percentage counts as the bar fills, so it never says 100 % over a half-full bar.
            l.counterDuration = 1f / Loading.FillPerSecond;
        });
    }
}
