/*
 * Opens game scenes in a headless host and checks, by their boxes on the screen, that pieces do
 * not cover each other. Open starts a scene, Named fetches objects, a test switches on the ones it
 * needs and steps a frame, and Clear compares two boxes taken by ScreenBox. The sun test reads a
 * background's SVG text instead and compares it with the gear's place, and the crane test compares
 * one edge with a height in the world.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Cleaning;
using Game.Scenes.Paint;
using Game.Scenes.Vehicles;
using Game.Scenes.Workshop;

namespace Game.Tests.Polish;

/// <summary>At 1280x720 nothing a child taps or watches sits under another piece.</summary>
public sealed class OverlapTests
{
    /// <summary>
    /// The selection is written after GameHost.Create and before Start, so the scene can already
    /// read it while it starts. Two frames then run before anything is measured.
    /// </summary>
    private static HeadlessHost Open(int scene, int selection = 0)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = selection;
        host.Start(scene);
        host.StepFrames(2);
        return host;
    }

    /// <summary>
    /// Inactive objects are searched too, because tests look up pieces that they switch on
    /// themselves. A missing name throws here with that name, not later as a null.
    /// </summary>
    private static SceneObject Named(HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    private static IEnumerable<SceneObject> Wheels(SceneObject vehicle) =>
        vehicle.SelfAndDescendants().Where(o => o.Name.StartsWith("Wheel[", StringComparison.Ordinal));

    /// <summary>
    /// Boxes that only share an edge pass, because Overlaps compares strictly.
    /// </summary>
    private static void Clear(HeadlessHost host, SceneObject a, SceneObject b)
    {
        var (first, second) = (ScreenBox.Of(host, a), ScreenBox.Of(host, b));
        Assert.False(first.Overlaps(second), $"{a.Name} {first} overlaps {b.Name} {second}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_paint_shop_s_colour_list_keeps_below_every_vehicle_s_wheels(int vehicle)
    {
        var host = Open(PaintShopScene.BuildIndex);
        var list = Named(host, "Scroller");
        list.SetActive(true);
        host.StepFrame();
        foreach (var wheel in Wheels(Named(host, $"Trucks[{vehicle}]")))
        {
            Clear(host, list, wheel);
        }
    }

    [Fact]
    public void The_old_wagon_s_last_paint_blob_keeps_clear_of_the_sponge_s_bucket()
    {
        var host = Open(OldWagonScene.BuildIndex);
        Named(host, "ColouringStage").SetActive(true);
        host.StepFrame();
        Clear(host, Named(host, "Bucket"), Named(host, "Colour[5]"));
    }

    [Fact]
    public void The_dusty_train_s_Next_keeps_clear_of_the_engine_s_wheels_and_the_skip_corner()
    {
        var host = Open(DustyTrainScene.BuildIndex, 7);
        // The scene plays for four seconds before the two buttons are switched on by hand.
        host.Run(4f);
        var next = Named(host, "NextButton");
        next.SetActive(true);
        Named(host, "SkipButtonBtn").SetActive(true);
        host.StepFrame();
        var wheels = host.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Name.StartsWith("Wheel[", StringComparison.Ordinal)).ToList();
        // Without this check an empty list would skip the loop and the test would pass having
        // compared no wheel.
        Assert.NotEmpty(wheels);
        foreach (var wheel in wheels)
        {
            Clear(host, next, wheel);
        }

        Clear(host, next, Named(host, "SkipButtonBtn"));
    }

    [Fact]
    public void The_workshop_s_first_hand_points_at_the_first_part_from_beside_it_without_covering_it()
    {
        var play = Game.Tests.Workshop.AssemblyHost.Start(0, demoSeen: false);
        var part = play.Part(play.Vehicle.Parts[0].Name);
        var hand = Named(play.Host, "HintHand");
        var box = ScreenBox.Of(play.Host, part);
        // The overlap is tested with the child that carries the picture, while the parent's own
        // position serves as the pointing tip below.
        Clear(play.Host, hand.Transform.Find("Hand")!.SceneObject, part);
        var tip = play.Host.ScreenPositionOf(hand);
        Assert.InRange(tip.X, box.Min.X, box.Max.X);
        // Screen y grows upwards, so the difference is the tip's height above the part's upper
        // edge: with that edge at 400, the tip may stand from 400 to 430.
        Assert.InRange(tip.Y - box.Max.Y, 0f, 30f);
    }

    /// <summary>The yard's backgrounds draw a sun in the sky; the settings gear sits in the top-right corner.</summary>
    [Theory]
    [InlineData("quarry")]
    [InlineData("farm_field")]
    public void The_yard_s_sun_keeps_clear_of_the_settings_gear(string background)
    {
        // The path climbs three folders from the one that holds the scripts, then goes down into
        // the art.
        var svg = File.ReadAllText(Path.Combine(Path.GetDirectoryName(TestFiles.Script("car-wash.txt"))!, "..", "..", "..", "assets", "art", "bg", background + ".svg"));
        var face = System.Text.RegularExpressions.Regex.Match(svg, "<circle cx=\"([0-9.]+)\" cy=\"([0-9.]+)\" r=\"([0-9.]+)\" fill=\"#ffd23f\"");
        Assert.True(face.Success, "No sun.");
        // The sun's group, if any, moves it: add up the translations of the last group opened before it.
        var group = svg[..face.Index].LastIndexOf("<g", StringComparison.Ordinal);
        // Only the opening tag of that group is searched, up to its first closing bracket. With
        // translate(10 -5) and translate(2 3) the sun moves by 12 and -2; with no group the list
        // is empty and both sums are 0.
        var moves = group < 0 ? [] : System.Text.RegularExpressions.Regex.Matches(svg[group..svg.IndexOf('>', group)], @"translate\((-?[0-9.]+) (-?[0-9.]+)\)").ToList();
        // The invariant culture reads the point as the decimal sign whatever the machine's
        // language.
        float Number(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        var x = Number(face.Groups[1].Value) + moves.Sum(m => Number(m.Groups[1].Value));
        var y = Number(face.Groups[2].Value) + moves.Sum(m => Number(m.Groups[2].Value));
        var rays = Number(face.Groups[3].Value) + 26f;
        var host = Open(YardScene.BuildIndex);
        var gear = host.ScreenPositionOf(Named(host, "SettingOpenButton"));
        // SVG y runs down from the top and screen y up from the bottom, so the gear's y is turned
        // over: 680 on a screen 720 high becomes 40. The SVG's units are then compared with pixels
        // one to one.
        var gearFromTop = new System.Numerics.Vector2(gear.X, Engine.Rendering.Screen.Height - gear.Y);
        // For a sun of radius 60, rays is 86 and the two centres must be more than 141 apart.
        Assert.True(System.Numerics.Vector2.Distance(new System.Numerics.Vector2(x, y), gearFromTop) > rays + 55f, $"The sun at {x},{y} is under the gear at {gearFromTop}.");
    }

    [Fact]
    public void The_railway_s_yard_crane_stands_on_the_platform_not_in_the_sky()
    {
        var host = Open(RailwayScene.BuildIndex);
        var crane = ScreenBox.Of(host, Named(host, "YardCrane"));
        var platform = host.ToScreen(new System.Numerics.Vector2(0f, -1.42f)).Y;
        // Screen y runs up from the bottom: the crane's foot is its lowest edge.
        Assert.InRange(crane.Min.Y, platform - 6f, platform + 6f);
    }
}
