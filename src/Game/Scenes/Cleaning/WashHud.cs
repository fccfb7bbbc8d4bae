using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Cleaning;
using Game.Scenes.Kit;

namespace Game.Scenes.Cleaning;

/// <summary>
/// The washing scenes' screen: the step card at the top (the overall bar and three step markers, which
/// pops when the vehicle has arrived), the two step bars at the bottom, Home, Skip and the finish ribbon.
/// </summary>
public sealed record WashHud(
    SceneObject StepCard,
    IReadOnlyList<SceneObject> TopButtons,
    Image Overall,
    SceneObject Bar1,
    Image SoapFill,
    SceneObject Bar2,
    Image RinseFill,
    SceneObject Skip,
    SceneObject Finish)
{
    /// <summary>Both step bars start a quarter full: the foam and the rinse each fill the rest.</summary>
    public const float BarStart = 0.25f;

    private const float BarWidth = 520f;

    /// <summary>Adds the screen: the soap and rinse bars show their tools' pictures, the markers the soap, the gun and a sparkle.</summary>
    public static WashHud Add(Scene scene, CleaningSceneManager manager)
    {
        var canvas = scene.AddCanvas();
        var (card, markers) = canvas.AddStepCard([WashScreen.SoapIcon, WashScreen.GunIcon, WashScreen.SparkleIcon]);
        var frame = card.AddImage("OverallBar", Art.Of("progress_frame", 400f, 50f), 0f, 45f, 400f, 50f).PassThrough();
        var overall = frame.AddImage("FillingImag", Art.Of("progress_fill", 385f, 35f), 0f, 0f, 385f, 35f)
            .Filled(FillMethod.Horizontal, 0f).PassThrough().GetRequiredComponent<Image>();
        var bar1 = AddStepBar(canvas, "Bar1", WashScreen.SoapIcon, out var soapFill);
        var bar2 = AddStepBar(canvas, "Bar2", WashScreen.GunIcon, out var rinseFill);
        var skip = canvas.AddLeaveButtons(manager);
        var finish = canvas.AddFinish();
        return new WashHud(card, markers, overall, bar1, soapFill, bar2, rinseFill, skip, finish);
    }

    /// <summary>Fills the controller's fields that the screen holds.</summary>
    public void Fill(CleaningSceneManager manager)
    {
        manager.Buttons = [StepCard];
        manager.TopButtons = [.. TopButtons];
        manager.FillingImag = Overall;
        manager.Bar1 = Bar1;
        manager.Bar2 = Bar2;
        manager.SkipButtonBtn = Skip;
        manager.NextBtnn = Finish;
    }

    /// <summary>A hidden bar at the bottom with its tool's picture at the left end, a quarter full.</summary>
    private static SceneObject AddStepBar(SceneObject canvas, string name, (string Art, float Aspect) icon, out Image fill)
    {
        var bar = canvas.AddRect(name, 30f, -300f, BarWidth + 120f, 90f).Inactive();
        var frame = bar.AddImage("Frame", Art.Of("progress_frame", BarWidth, 65f), 40f, 0f, BarWidth, 65f).PassThrough();
        fill = frame.AddImage("Fill", Art.Of("progress_fill", BarWidth - 20f, 45f), 0f, 0f, BarWidth - 20f, 45f)
            .Filled(FillMethod.Horizontal, BarStart).PassThrough().GetRequiredComponent<Image>();
        var (width, height) = WashScreen.Fit(icon.Aspect, 84f);
        bar.AddImage("Icon", Art.Of(icon.Art, width, height), -(BarWidth / 2f) - 30f, 0f, width, height).PassThrough();
        return bar;
    }
}
