/*
 * Lets the gun go at different stages and checks whether its pointing hand comes back, in both the
 * dusty train and the car wash.
 */
using System.Numerics;
using Game.Cleaning;
using Game.Scenes.Cleaning;

namespace Game.Tests.Cleaning;

/// <summary>A gun let go before its job is done goes back to its stand, and its hand shows the way back to it.</summary>
public sealed class GunHintTests
{
    [Theory]
    [InlineData(7, DustyTrainScene.BuildIndex)]
    [InlineData(2, CarWashScene.BuildIndex)]
    public void A_gun_let_go_too_early_shows_its_hand_again(int entry, int scene)
    {
        var play = CarWashPlay.Start(entry: entry, scene: scene);
        play.Arrive();
        if (scene == CarWashScene.BuildIndex)
        {
            // In the car wash the gun comes in only after the foam is finished, so the foam is
            // done first and 4 seconds are left for the gun to reach its place.
            play.Foam();
            play.Host.PointerUp();
            play.Host.Run(4f);
        }

        var hand = play.Tool<DragBottles1>("Gun").Pointer!;
        var rest = play.Gun.Position2D;
        play.Host.PointerDownWorld(rest);
        play.Host.StepFrame();
        // A short drag that stays away from the job is enough to hide the hand, so seeing it later
        // proves that the release brought it back.
        play.MovePointer(rest, rest + new Vector2(-1.5f, 0.5f));
        Assert.False(hand.ActiveSelf);

        play.Host.PointerUp();
        play.Host.Run(1.2f);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(rest, play.Gun.Position2D);
    }

    [Fact]
    public void A_gun_hung_on_its_hook_leaves_its_hand_hidden()
    {
        var play = CarWashPlay.Start(entry: 7, scene: DustyTrainScene.BuildIndex);
        play.Arrive();
        play.SprayMudChunks();
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        play.CarryGunToHook();
        play.Host.PointerUp();
        play.Host.Run(1.2f);
        Assert.False(play.Tool<DragBottles1>("Gun").Pointer!.ActiveSelf);
    }
}
