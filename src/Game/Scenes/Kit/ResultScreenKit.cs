using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Scenes.Kit;

/// <summary>
/// The result screen every finished level shows: a dimmed screen, a card under a "Well done!"
/// ribbon, three stars and the Home, Restart and Next buttons, with <see cref="TaskCompletesound"/>
/// on it. It starts hidden; showing it plays the stars and offers Next or Home as the save says.
/// </summary>
public static class ResultScreenKit
{
    public const string NextButtonName = "ResultNextBtn";
    public const string HomeButtonName = "ResultHomeBtn";
    public const string RestartButtonName = "ResultRestartBtn";

    private const float ButtonSize = 150f;
    private const float ButtonRow = -150f;

    /// <summary>
    /// Adds the hidden result screen to a canvas; its Next goes through the loading scene to
    /// <paramref name="nextScene"/>. Show the returned object to end the level.
    /// </summary>
    public static SceneObject AddResultScreen(this SceneObject canvas, int nextScene, string name = "LevelCompletePanel", string title = "Well done!") =>
        canvas.AddResultScreen(() => Loading.LoadFromActiveScene(nextScene), name, title);

    /// <summary>The result screen whose Next runs <paramref name="onNext"/> after its click.</summary>
    public static SceneObject AddResultScreen(this SceneObject canvas, Action onNext, string name = "LevelCompletePanel", string title = "Well done!")
    {
        var screen = canvas.AddPopup(name, title, 700f, 470f, out var card);
        AddStars(card);

        // Next and Home share a place: the screen shows one of them.
        var restart = card.AddButton(RestartButtonName, Art.Square("restart", ButtonSize), -110f, ButtonRow, ButtonSize, ButtonSize);
        var home = card.AddButton(HomeButtonName, Art.Square("home", ButtonSize), 110f, ButtonRow, ButtonSize, ButtonSize);
        var next = card.AddButton(NextButtonName, Art.Square("next", ButtonSize), 110f, ButtonRow, ButtonSize, ButtonSize)
            .With<LoopingPulse>();

        screen.With<TaskCompletesound>(out var result, r =>
        {
            r.NextBtn = next;
            r.homeBtn = home;
        });
        home.GetRequiredComponent<Button>().OnClick.AddListener(result.Home);
        restart.GetRequiredComponent<Button>().OnClick.AddListener(result.RestartBtnFun);
        next.GetRequiredComponent<Button>().OnClick.AddListener(onNext);
        return screen;
    }

    private static void AddStars(SceneObject card)
    {
        card.AddImage("StarBurst", Art.Square("star_burst", 360f), 0f, 60f, 360f, 360f).PassThrough()
            .With<Animator>(a => a.State("Turn", AnimationKind.Spin, s => s.Speed = 25f));
        (float X, float Y, float Size, float Beat)[] stars = [(-170f, 40f, 130f, 0f), (0f, 70f, 170f, 0.15f), (170f, 40f, 130f, 0.3f)];
        for (var i = 0; i < stars.Length; i++)
        {
            var (x, y, size, beat) = stars[i];
            card.AddImage($"Star[{i}]", Art.Square("star_filled", size), x, y, size, size).PassThrough()
                .With<Animator>(a => a.State("Shine", AnimationKind.Pulse, s =>
                {
                    s.Amplitude = 0.08f;
                    s.Frequency = 1.2f + beat;
                }));
        }
    }
}
