using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Game.Cleaning;
using Game.Frame;
using Game.Scenes.Cleaning;

namespace Game.Tests.Cleaning;

public sealed class DustyTrainSceneTests
{
    [Fact]
    public void The_dusty_train_is_blasted_free_of_mud_its_gun_hung_up_its_windows_wiped_and_the_level_saved()
    {
        var play = CarWashPlay.Start(entry: 7, scene: DustyTrainScene.BuildIndex);
        var manager = play.Manager;
        Assert.Equal(WashVehicles.TrainNumber, manager.TruckValue);
        Assert.True(play.Object("Bg2").ActiveSelf);
        play.Arrive();
        Assert.True(manager.Bar1!.ActiveSelf);
        Assert.Equal(ScriptedArrival.ToolPlace, manager.CleaningItems[0]!.Transform.LocalPosition);

        var knocker = play.Tool<lIPcLEANING>("PointCollider");
        var tool = play.Tool<DragBottles1>("Gun");
        var chunks = play.SprayMudChunks();

        Assert.Equal(lIPcLEANING.LastPiece, knocker.LipsTrigger);
        Assert.False(tool.IsHeld);
        Assert.All(chunks, c => Assert.Equal(BodyConstraints.None, c.GetRequiredComponent<Body2D>().Constraints));
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        Assert.All(chunks, c => Assert.True(c.Transform.Position.Y < -5f));
        Assert.True(play.Tool<Engine.Rendering.ParticleSystem>("HookTwinkle").IsPlaying);

        play.CarryGunToHook();
        Assert.True(GameManager.Instance.Drag);
        play.Host.PointerUp();
        play.Host.Run(1.1f);
        var hanging = play.Gun.Position2D;
        Assert.Equal(DustyTrainTools.HookPlace.X - 0.1f, hanging.X, 2);
        Assert.Equal(DustyTrainTools.HookPlace.Y - 1f, hanging.Y, 2);
        Assert.False(play.Object("PointCollider").ActiveSelf);
        var cloth = play.Object("Cloth");
        Assert.Equal(DustyTrainTools.ClothNear, cloth.Transform.Position);

        for (var i = 0; i < 3; i++)
        {
            play.WipeWindow(i);
        }

        Assert.Equal(CleanMirror.LastPatchCount, manager.DustCleaning);
        Assert.True(play.Object("NextButton").ActiveSelf);
        Assert.False(cloth.ActiveSelf);
        Assert.Equal(hanging, play.Gun.Position2D);

        play.Host.TapObject("NextButton");
        Assert.Equal(1, play.World.Settings.GetInt("Levels8"));
        var savedAt = play.World.Clock.Time;
        Assert.True(play.Host.RunUntil(() => play.World.Scenes.ActiveSceneIndex == SceneNumbers.PaintShop, 6f));
        Assert.Equal(5.3f, play.World.Clock.Time - savedAt, 1);
    }

    [Fact]
    public void A_gun_hung_up_before_the_mud_is_off_stays_on_its_hook_and_sprays_no_more()
    {
        var play = CarWashPlay.Start(entry: 7, scene: DustyTrainScene.BuildIndex);
        play.Arrive();
        play.CarryGunToHook();
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        var knocked = play.Tool<lIPcLEANING>("PointCollider").LipsTrigger;

        play.Host.PointerDownWorld(play.Gun.Position2D);
        play.Host.StepFrame();
        play.MovePointer(play.Gun.Position2D, Vector2.Zero);
        Assert.Equal(DustyTrainTools.HookPlace.Y - 1f, play.Gun.Position2D.Y, 2);
        Assert.False(play.Object("PointCollider").ActiveSelf);
        Assert.Equal(knocked, play.Tool<lIPcLEANING>("PointCollider").LipsTrigger);
    }
}
