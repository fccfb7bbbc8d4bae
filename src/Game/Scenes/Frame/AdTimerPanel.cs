using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Scenes.Kit;

namespace Game.Scenes.Frame;

/// <summary>The advert timer on a canvas of its own, which it keeps across loads with its countdown panel.</summary>
public static class AdTimerPanel
{
    /// <summary>Above every scene's popups, below the full-screen adverts.</summary>
    public const int CanvasOrder = 500;

    public static SceneObject AddAdTimer(this Scene scene)
    {
        var canvas = scene.AddCanvas("tIMERcOUNT", CanvasOrder);
        var panel = canvas.AddPanel("ShowingAdPanel", Palette.Ink.WithAlpha(0.85f), 0f, -250f, 560f, 110f).PassThrough();
        panel.AddImage("Stopwatch", Art.Square("timer", 84f), -215f, 0f, 84f, 84f).PassThrough();
        panel.AddText("countdownText", tIMERcOUNT.CountdownPattern, 45f, 0f, 46f, 420f, 80f)
            .AsTitle(3f)
            .PassThrough()
            .Out(out TextLabel label);
        label.ShowTranslated(tIMERcOUNT.Countdown(scene.World, 3));
        panel.SetActive(false);
        return canvas.With<tIMERcOUNT>(t =>
        {
            t.ShowingAdPanel = panel;
            t.countdownText = label;
        });
    }
}
