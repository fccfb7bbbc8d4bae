/*
 * Tests the car wash scene through CarWashPlay, which starts it for an entry and moves the
 * pointer. The first test follows one wash in order: arrival, foam, tool change, rinse, unlock,
 * drive out and load; each stage relies on the state the one before it left. The second checks the
 * train's set-up and calls the controller's NextBtn directly, without washing.
 */
using Engine.Rendering;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Cleaning;

namespace Game.Tests.Cleaning;

public sealed class CarWashSceneTests
{
    [Fact]
    public void A_whole_wash_of_vehicle_2_foams_rinses_drives_out_unlocks_entry_3_and_loads_the_paint_shop()
    {
        var play = CarWashPlay.Start(entry: 2);
        var manager = play.Manager;
        var rinsesDone = 0;
        // Counts the log line so the later check can prove that the rinse finished exactly once,
        // not once per frame.
        play.World.Log.Written += e => rinsesDone += e.Message == "Trueee" ? 1 : 0;
        Assert.Equal(2, manager.TruckValue);
        Assert.True(play.Object("Trucks[2]").ActiveSelf);
        Assert.False(play.Object("Bg2").ActiveSelf);

        play.Arrive();
        Assert.Equal(WashStage.StopX, play.Object("Trucks[2]").Transform.Position.X, 3);
        Assert.True(manager.Bar1!.ActiveSelf);
        Assert.False(manager.Bar2!.ActiveSelf);
        Assert.Equal(ScriptedArrival.ToolPlace, manager.CleaningItems[0]!.Transform.LocalPosition);

        play.Foam();
        Assert.Equal(1f, play.SoapBar.FillAmount);
        Assert.All(play.FoamSprites, f => Assert.Equal(1f, f.Color.A));
        Assert.True(play.Tool<DragBottles>("Bottle").OFFControll);
        // The two tools share this overall bar: soap brings it to one half here, and the rinse
        // brings it to 1.
        Assert.Equal(0.5f, manager.FillingImag!.FillAmount);
        Assert.True(manager.TopButtons[0]!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(manager.Bar2.ActiveSelf);
        Assert.False(manager.Bar1.ActiveSelf);

        // The gun must be at rest before Rinse, which presses the pointer at the gun's current
        // position.
        play.Host.Run(DragBottles.AwaySeconds + DragBottles.GunInSeconds + 0.1f);
        Assert.Equal(DragBottles.GunPlace, manager.CleaningItems[1]!.Transform.LocalPosition);

        play.Rinse();
        Assert.Equal(1f, play.RinseBar.FillAmount);
        Assert.True(GameManager.Instance.WaterOff);
        Assert.Equal(1, rinsesDone);
        Assert.Equal(1f, manager.FillingImag.FillAmount);
        Assert.All(manager.TopButtons, b => Assert.True(b!.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.True(play.Tool<SpriteRenderer>("FloorWater[0]").Color.A > 0.3f);
        // A full rinse bar does not save the unlock at once; the setting for entry 2 + 1 = 3 turns
        // to 1 within the next two seconds.
        Assert.Equal(0, play.World.Settings.GetInt("Levels3"));

        Assert.True(play.Host.RunUntil(() => play.World.Settings.GetInt("Levels3") == 1, 2f));
        var savedAt = play.World.Clock.Time;
        play.Host.Run(CleanWater.DriveOutDelay + 0.1f);
        Assert.True(play.Object("Trucks[2]").Transform.Position.X > WashStage.StopX + 1f);

        Assert.True(play.Host.RunUntil(() => play.World.Scenes.ActiveSceneIndex == SceneNumbers.PaintShop, 7f));
        // Measured from the save on the world clock, so the drive-out run above is included; one
        // decimal absorbs the frame step.
        Assert.Equal(5.3f, play.World.Clock.Time - savedAt, 1);
    }

    [Fact]
    public void Entry_6_washes_the_train_in_the_second_bay_and_unlocks_entry_7()
    {
        // For entries above LastRoadEntry, Start also sets GameManager.Last3 to the train's number
        // before the scene starts.
        var play = CarWashPlay.Start(entry: 6);
        Assert.Equal(WashVehicles.TrainNumber, play.Manager.TruckValue);
        Assert.True(play.Object("Bg2").ActiveSelf);
        Assert.True(play.Object($"Trucks[{WashVehicles.TrainNumber}]").ActiveSelf);
        Assert.False(play.Object("Trucks[0]").ActiveSelf);

        play.Manager.NextBtn();
        // Read with no frame stepped in between, so NextBtn has to write the setting during the
        // call itself.
        Assert.Equal(1, play.World.Settings.GetInt("Levels7"));
    }
}
