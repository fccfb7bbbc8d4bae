/*
 * Plays the dusty train level in its fixed order: blast the mud, hang up the gun, wipe three
 * windows, press Next. One test follows that order through to the saved level and the paint shop,
 * and the other tries later steps too early and then finishes properly. Both drive the pointer
 * through CarWashPlay and read the progress from the tools, from the manager's DustCleaning count
 * and from GameManager's Drag flag. The pauses between the steps let the gun and the fallen mud
 * come to rest.
 */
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
        // The pointer is still down here, so it is the last piece of mud that takes the gun out of
        // the hand, not a release.
        Assert.False(tool.IsHeld);
        // Without constraints the chunks are free to fall, which is what carries them below y -5
        // in the next 1.2 seconds.
        Assert.All(chunks, c => Assert.Equal(BodyConstraints.None, c.GetRequiredComponent<Body2D>().Constraints));
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        Assert.All(chunks, c => Assert.True(c.Transform.Position.Y < -5f));
        Assert.True(play.Tool<Engine.Rendering.ParticleSystem>("HookTwinkle").IsPlaying);

        play.CarryGunToHook();
        // The flag is set before the pointer is let go: reaching the hook is enough once the mud
        // is off.
        Assert.True(GameManager.Instance.Drag);
        play.Host.PointerUp();
        play.Host.Run(1.1f);
        var hanging = play.Gun.Position2D;
        // The gun's own position hangs 0.1 left of the hook and 1 below it, compared to two
        // decimals.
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
        // Entry 7 is saved under the key Levels8, one higher than its entry number.
        Assert.Equal(1, play.World.Settings.GetInt("Levels8"));
        var savedAt = play.World.Clock.Time;
        // The 6 seconds are just a limit that ends a failed wait; the change of scene must come
        // about 5.3 seconds after the tap.
        Assert.True(play.Host.RunUntil(() => play.World.Scenes.ActiveSceneIndex == SceneNumbers.PaintShop, 6f));
        Assert.Equal(5.3f, play.World.Clock.Time - savedAt, 1);
    }

    /// <summary>
    /// A child's moves before the mud is off: the hook does not take the gun (it goes back to its
    /// stand and sprays on), the cloth cannot be taken, no window counts and Next stays away; once
    /// the mud is off and the gun hangs, the windows and Next follow as usual.
    /// </summary>
    [Theory]
    [InlineData("hang the gun")]
    [InlineData("wipe the windows")]
    [InlineData("hang the gun, wipe the windows, hang the gun")]
    public void Nothing_after_the_mud_step_happens_while_mud_is_on_the_engine(string moves)
    {
        var play = CarWashPlay.Start(entry: 7, scene: DustyTrainScene.BuildIndex);
        play.Arrive();
        // The resting places are taken after the arrival, so each refused move can be compared
        // with where the gun and the cloth really stand.
        var rest = play.Gun.Position2D;
        var cloth = play.Object("Cloth");
        var parked = cloth.Transform.Position;
        foreach (var move in moves.Split(", "))
        {
            if (move == "hang the gun")
            {
                play.CarryGunToHook();
                play.Host.PointerUp();
                // The gun needs this time to travel back to its stand before its position is
                // compared.
                play.Host.Run(1.2f);
                Assert.False(GameManager.Instance.Drag);
                Assert.Equal(rest, play.Gun.Position2D);
            }
            else
            {
                for (var i = 0; i < 3; i++)
                {
                    play.WipeWindow(i);
                }

                Assert.Equal(parked, cloth.Transform.Position);
            }

            // DustCleaning is still -1, its value before any patch has counted, so wiping with the
            // cloth parked has left no progress behind.
            Assert.Equal(-1, play.Manager.DustCleaning);
            Assert.False(play.Object("NextButton").ActiveSelf);
        }

        play.SprayMudChunks();
        Assert.Equal(lIPcLEANING.LastPiece, play.Tool<lIPcLEANING>("PointCollider").LipsTrigger);
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        // Removing the mud is not enough for Next, even after earlier tries at the windows.
        Assert.False(play.Object("NextButton").ActiveSelf);

        play.CarryGunToHook();
        play.Host.PointerUp();
        play.Host.Run(1.1f);
        Assert.True(GameManager.Instance.Drag);
        for (var i = 0; i < 3; i++)
        {
            // Checked before each window, so Next may appear only after the third one and not
            // after the first or second.
            Assert.False(play.Object("NextButton").ActiveSelf);
            play.WipeWindow(i);
        }

        Assert.True(play.Object("NextButton").ActiveSelf);
    }
}
