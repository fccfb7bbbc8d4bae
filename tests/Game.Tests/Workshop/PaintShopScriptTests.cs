/*
 * Plays a whole paint shop visit from a script file and judges it by the runner's outcome, the
 * welding pointer and the station's two spot counters.
 */
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Workshop;
using Game.Workshop;

namespace Game.Tests.Workshop;

/// <summary>The input script tests/Game.Tests/Scripts/paint-shop.txt plays the paint shop through its three steps to Next.</summary>
public sealed class PaintShopScriptTests
{
    [Fact]
    public void A_script_welds_grinds_paints_and_leaves_for_the_selection()
    {
        var host = GameHost.Create();
        host.Start(PaintShopScene.BuildIndex);
        var station = (WeldingSceneHandler?)null;
        var welded = false;
        // The script ends by leaving the scene, so the callback samples during play: it keeps the
        // first handler found and remembers whether the pointer ever reached the layer count.
        var runner = host.Play(ScriptPlay.Load("paint-shop.txt"), 120f, () =>
        {
            station ??= WeldingSceneHandler.instance;
            welded |= host.World.Settings.GetInt(SettingsKeys.Pointer) == WeldingSceneHandler.LayerCount;
        });

        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
        Assert.True(welded);
        Assert.Equal(PaintShopScene.SpotsPerVehicle, station!.Counter);
        Assert.Equal(PaintShopScene.SpotsPerVehicle, station.Counter2);
    }
}
