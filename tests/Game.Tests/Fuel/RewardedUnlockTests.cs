/*
 * Plays the petrol pump scene in a headless game to check what a rewarded advert does to the pump
 * handles. Each test starts from AtThePump, and WatchFor then taps a badge and earns the reward if
 * an advert opens. The results are read from three places that need not change together: the saved
 * "PumpN" setting, the badge on screen and the handle's OFFControll flag. The setting records the
 * unlock, while the flag also depends on the lid and on whether a handle has docked, so tests tap
 * the lid before or after the advert on purpose.
 */
using Engine.Hosting;
using Game.Ads;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Fuel;
using Game.Services;
using Game.Tests.Ads;

namespace Game.Tests.Fuel;

public sealed class RewardedUnlockTests
{
    /// <summary>The advert objects up and filled, then the pump with vehicle 1 driven in.</summary>
    private static AdWorld AtThePump(FillSetting fill)
    {
        var ads = AdWorld.Create(AdWorld.Settings(primary: fill, video: fill)).Started();
        // Set before the scene loads, so that the scene starts with this selection; the 4.2
        // seconds run afterwards let the vehicle finish driving in.
        GameManager.Instance.SelectionHandler = 1;
        ads.Host.World.Scenes.LoadScene(PumpDialScene.BuildIndex);
        ads.Host.Run(4.2f);
        return ads;
    }

    private static PetrolPumpDrag Handle(AdWorld ads, int i) => ads.Host.Get<PetrolPumpDrag>($"Handles[{i}]");

    /// <summary>Taps the badge and, when an advert shows, watches it to its reward and closes it.</summary>
    private static void WatchFor(AdWorld ads, int handle)
    {
        ads.Host.TapObject($"RewardedButtons[{handle}]");
        // With FillSetting.Never no advert opens, so there is nothing to wait for or close, and
        // the helper ends after the tap.
        if (ads.Services.Overlay.IsFullScreenOpen)
        {
            // The advert has to run long enough to earn its reward before it is closed; the two
            // frames after the close let the result reach the scene.
            ads.Host.Run(3.5f);
            ads.TapClose();
            ads.Host.StepFrames(2);
        }
    }

    [Fact]
    public void A_watched_advert_unlocks_handle_2_for_good_hides_its_badge_and_frees_it_while_the_lid_is_open()
    {
        using var ads = AtThePump(FillSetting.Always);
        ads.Host.TapObject("Lid");
        Assert.True(Handle(ads, 2).OFFControll);

        WatchFor(ads, 2);
        Assert.Equal(RewardedHandler.AdLocation, ads.Manager.rewardedLocation);
        Assert.Equal(1, ads.Host.World.Settings.GetInt("Pump2"));
        Assert.False(ads.Host.Shown("RewardedButtons[2]"));
        Assert.True(ads.Host.Shown("RewardedButtons[1]"));
        Assert.False(Handle(ads, 2).OFFControll);
        Assert.True(Handle(ads, 1).OFFControll);

        // The cleared flag is checked with a real drag: the rest position is read before the
        // press, and press and move get a frame each so both are processed.
        var handle = ads.Host.Get("Handles[2]");
        var rest = handle.Transform.Position;
        ads.Host.PointerDown(ads.Host.ScreenPositionOf(handle));
        ads.Host.StepFrame();
        ads.Host.PointerMove(ads.Host.ToScreen(new System.Numerics.Vector2(3f, 3f)));
        ads.Host.StepFrame();
        Assert.NotEqual(rest, handle.Transform.Position);
    }

    [Fact]
    public void Unlocked_while_the_lid_is_closed_the_badge_goes_at_once_but_the_handle_waits_for_the_lid()
    {
        using var ads = AtThePump(FillSetting.Always);
        WatchFor(ads, 2);
        Assert.Equal(1, ads.Host.World.Settings.GetInt("Pump2"));
        Assert.False(ads.Host.Shown("RewardedButtons[2]"));
        // The unlock is already saved here, yet OFFControll stays true until the lid is tapped.
        Assert.True(Handle(ads, 2).OFFControll);

        ads.Host.TapObject("Lid");
        Assert.False(Handle(ads, 2).OFFControll);
    }

    [Fact]
    public void With_no_advert_to_show_nothing_is_unlocked_and_the_player_is_told_for_a_moment()
    {
        using var ads = AtThePump(FillSetting.Never);
        ads.Host.TapObject("Lid");
        WatchFor(ads, 1);
        Assert.Equal(0, ads.Host.World.Settings.GetInt("Pump1"));
        Assert.True(ads.Host.Shown("RewardedButtons[1]"));
        Assert.True(Handle(ads, 1).OFFControll);
        Assert.True(ads.Host.Shown("NoAdvertNotice"));
        ads.Host.Run(RewardedHandler.NoAdvertSeconds + 0.1f);
        Assert.False(ads.Host.Shown("NoAdvertNotice"));
    }

    [Fact]
    public void An_unlock_after_a_handle_has_docked_frees_no_handle()
    {
        using var ads = AtThePump(FillSetting.Always);
        ads.Host.TapObject("Lid");
        // Handle 0 needs no advert, so it can dock straight away and become CurrentHandle before
        // the unlock arrives.
        ads.Host.DragObject(ads.Host.Get("Handles[0]"), ads.Host.Active("TriggerColider"), 0.8f);
        Assert.NotNull(RewardedHandler.Instnace!.CurrentHandle);

        WatchFor(ads, 2);
        Assert.Equal(1, ads.Host.World.Settings.GetInt("Pump2"));
        Assert.True(Handle(ads, 0).OFFControll);
        Assert.True(Handle(ads, 2).OFFControll);
    }

    [Fact]
    public void Handle_0_is_always_free_and_the_others_keep_their_unlock_across_visits()
    {
        using var ads = AtThePump(FillSetting.Always);
        Assert.Equal(1, ads.Host.World.Settings.GetInt("Pump0"));
        Assert.False(ads.Host.Shown("RewardedButtons[0]"));
        WatchFor(ads, 1);

        ads.Host.World.Scenes.LoadScene(PumpDialScene.BuildIndex);
        ads.Host.Run(4.2f);
        // Handle 0 is free from the start and handle 1 was unlocked before the reload, so handle 2
        // alone still shows a badge.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => ads.Host.Shown($"RewardedButtons[{i}]")));
        Assert.Equal(RewardedHandler.LidClosed, GameManager.Instance.Ok);
    }
}
