/*
 * Runs the yard scene for two entries: one played through by an input script, the other left
 * without input. Yard sets the entry before the scene starts and registers an empty car wash if
 * there is none, so that the yard has somewhere to lead. Progress is read from the "Train" object.
 */
using Engine.Hosting;
using Game.Frame;
using Game.Scenes.Vehicles;
using Game.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class YardTests
{
    private const int CarWash = 11;

    private static HeadlessHost Yard(int entry)
    {
        var host = GameHost.Create();
        if (!host.World.Scenes.IsRegistered(CarWash))
        {
            host.World.Scenes.Register(CarWash, "CarWash", _ => { });
        }

        GameManager.Instance.SelectionHandler = entry;
        host.Start(YardScene.BuildIndex);
        host.StepFrame();
        return host;
    }

    [Fact]
    public void The_crates_script_loads_the_wagon_and_the_shutter_opens_onto_the_car_wash()
    {
        var host = Yard(6);
        var placed = 0;
        var shutterSeen = false;
        var runner = host.Play(ScriptPlay.Load("crate-loading.txt"), 30f, () =>
        {
            // Sampling stops when the yard is left, so the last count survives for the checks
            // below.
            if (host.World.Scenes.ActiveSceneIndex == YardScene.BuildIndex)
            {
                // Cont is one less than the number placed, so a Cont of 3 counts as 4 crates.
                placed = host.World.FindIncludingInactive("Train")!.GetRequiredComponent<MovingHandler>().Cont + 1;
                // Once seen, the shutter stays recorded even if it disappears again.
                shutterSeen |= host.World.Find("BalckImage") is not null;
            }
        });

        Assert.Null(runner.Failure);
        Assert.Equal(CrateLoadingSetUp.CrateCount, placed);
        Assert.True(shutterSeen);
    }

    [Fact]
    public void The_train_stops_with_its_wagon_by_the_crates_and_waits_for_a_tap()
    {
        var host = Yard(5);
        host.Run(6.2f);
        var train = host.World.Find("Train")!;
        Assert.Equal(0.6f, train.Transform.Position.X, 2);
        Assert.NotNull(host.World.Find("HandPointer"));
        Assert.False(GameManager.Instance.TireRotation);
        // Three more seconds without a tap must leave the train where it stopped.
        host.Run(3f);
        Assert.Equal(0.6f, train.Transform.Position.X, 2);
    }
}
