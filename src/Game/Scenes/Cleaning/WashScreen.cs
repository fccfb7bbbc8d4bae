using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Scenes.Kit;

namespace Game.Scenes.Cleaning;

/// <summary>The screen pieces both washing scenes use: the step card, Home and Skip, and the finish ribbon.</summary>
public static class WashScreen
{
    public static readonly (string Art, float Aspect) SoapIcon = ("soap_bottle", 160f / 260f);
    public static readonly (string Art, float Aspect) GunIcon = ("water_gun", 280f / 200f);
    public static readonly (string Art, float Aspect) SparkleIcon = ("sparkle", 1f);
    public static readonly (string Art, float Aspect) MudIcon = ("dirt_piece", 90f / 80f);
    public static readonly (string Art, float Aspect) ClothIcon = ("cloth", 200f / 170f);

    private const float BadgeSize = 92f;
    private const float BadgeSpacing = 130f;

    /// <summary>
    /// The step card at the top, <c>Buttons[0]</c>: small until the vehicle has arrived, when it pops.
    /// Its markers stand in a row, each with child 0 the tick shown when its step is done and child 1
    /// the step's picture.
    /// </summary>
    public static (SceneObject Card, List<SceneObject> Markers) AddStepCard(this SceneObject canvas, IReadOnlyList<(string Art, float Aspect)> steps)
    {
        var card = canvas.AddRect("Buttons[0]", 0f, 236f, 460f, 170f).Scaled(0.6f);
        var first = -BadgeSpacing * (steps.Count - 1) / 2f;
        var markers = steps.Select((icon, i) =>
        {
            var marker = card.AddImage($"TopButtons[{i}]", Art.Square("step_badge", BadgeSize), first + (BadgeSpacing * i), -40f, BadgeSize, BadgeSize)
                .PassThrough();
            marker.AddImage("Done", Art.Square("step_done", 48f), 32f, -32f, 48f, 48f).PassThrough().Inactive();
            var (width, height) = Fit(icon.Aspect, 58f);
            marker.AddImage("Icon", Art.Of(icon.Art, width, height), 0f, 0f, width, height).PassThrough();
            return marker;
        }).ToList();
        return (card, markers);
    }

    /// <summary>Home in the top-left corner under the banners, and the hidden Skip in the bottom-right one.</summary>
    public static SceneObject AddLeaveButtons(this SceneObject canvas, CleaningSceneManager manager)
    {
        canvas.AddButton("HomeBtn", Art.Square("home", 112f), 78f, -132f, 112f, 112f, manager.HomeBtn).Anchored(Anchor.TopLeft);
        return canvas.AddButton("SkipButtonBtn", Art.Square("skip", 120f), -90f, 90f, 120f, 120f, manager.SkipButton)
            .Anchored(Anchor.BottomRight).Inactive();
    }

    /// <summary>The hidden ribbon the end of the level shows over a turning star burst.</summary>
    public static SceneObject AddFinish(this SceneObject canvas)
    {
        var finish = canvas.AddRect("NextBtnn", 0f, 40f, 720f, 360f).Inactive();
        finish.AddImage("Burst", Art.Square("star_burst", 330f), 0f, 10f, 330f, 330f).PassThrough()
            .With<Animator>(a => a.State("Turn", AnimationKind.Spin, s => s.Speed = 40f));
        finish.AddImage("Ribbon", Art.Of("banner", 600f, 180f), 0f, -60f, 600f, 180f).PassThrough()
            .AddText("Title", "Sparkling clean!", 0f, 10f, 50f, 480f, 70f).AsTitle(5f).PassThrough();
        return finish;
    }

    /// <summary>The size of a picture of that width to height inside a square of <paramref name="box"/>.</summary>
    public static (float Width, float Height) Fit(float aspect, float box) => aspect >= 1f ? (box, box / aspect) : (box * aspect, box);
}
