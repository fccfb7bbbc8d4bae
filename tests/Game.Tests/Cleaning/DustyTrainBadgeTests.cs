/*
 * Plays the dusty train from the mud to the windows and reads the badges after each step, so that
 * a tick that comes early fails as surely as one that is missing.
 */
using Game.Cleaning;
using Game.Scenes.Cleaning;

namespace Game.Tests.Cleaning;

/// <summary>The dusty train's step badges tick as each step ends, not before.</summary>
public sealed class DustyTrainBadgeTests
{
    [Fact]
    public void The_mud_badge_ticks_when_the_mud_is_off_and_the_cloth_badge_when_the_windows_shine()
    {
        var play = CarWashPlay.Start(entry: 7, scene: DustyTrainScene.BuildIndex);
        play.Arrive();
        // The tick is the badge's first child. Looking among inactive objects avoids a failed
        // search, and ActiveInHierarchy counts a tick under a hidden parent as not shown.
        bool Ticked(int step) => play.World.FindIncludingInactive($"TopButtons[{step}]")!.Transform.GetChild(0).SceneObject.ActiveInHierarchy;
        Assert.False(Ticked(0));
        Assert.False(Ticked(1));

        play.SprayMudChunks();
        play.Host.StepFrame();
        Assert.True(Ticked(0));
        Assert.False(Ticked(1));

        play.Host.PointerUp();
        play.Host.Run(1.2f);
        play.CarryGunToHook();
        play.Host.PointerUp();
        play.Host.Run(1.1f);
        for (var i = 0; i < 3; i++)
        {
            play.WipeWindow(i);
        }

        play.Host.StepFrame();
        Assert.Equal(CleanMirror.LastPatchCount, play.Manager.DustCleaning);
        Assert.True(Ticked(0));
        Assert.True(Ticked(1));
    }
}
