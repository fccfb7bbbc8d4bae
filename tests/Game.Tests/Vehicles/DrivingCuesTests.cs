/*
 * Starts real driving scenes on a headless host and checks that their pictures and sounds agree
 * with what the vehicle can do. A test sets the selection on GameManager before the scene starts,
 * runs time forward or holds a key, then looks at positions, hints or loop clips. The checks are
 * separate and share no state of their own beyond the global GameManager and SoundManager
 * instances.
 */
using Engine.Hosting;
using Engine.Input;
using Game.Frame;
using Game.Scenes.Cleaning;
using Game.Scenes.Fuel;
using Game.Scenes.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>What a driving scene shows and plays says what the vehicle does.</summary>
public sealed class DrivingCuesTests
{
    /// <summary>The road, the field and the railway: the "this way" arrows point right.</summary>
    [Theory]
    [InlineData(TownRoadScene.BuildIndex)]
    [InlineData(FarmScene.BuildIndex)]
    [InlineData(RailwayScene.BuildIndex)]
    public void No_right_pointing_arrow_sits_beside_the_backward_pedal(int scene)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = 0;
        host.Start(scene);
        Assert.True(host.RunUntil(() => host.World.Find("Race") is not null, 10f));
        var pedal = host.ScreenPositionOf(host.World.FindIncludingInactive("Break")!);
        // Both markers are looked up even when inactive, so an arrow that is hidden at this moment
        // still has its place checked.
        foreach (var marker in new[] { "leftSide", "rightSide" })
        {
            var at = host.ScreenPositionOf(host.World.FindIncludingInactive(marker)!);
            Assert.True(Math.Abs(at.X - pedal.X) > PedalPanel.BackwardSize * 1.25f, $"{marker} at {at} sits {Math.Abs(at.X - pedal.X)} px beside the backward pedal at {pedal}.");
        }
    }

    [Fact]
    public void The_forward_pedal_s_hand_comes_back_when_the_pedals_are_left_alone_but_not_at_a_locked_pedal()
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = TestDriveSetUp.Entry;
        host.Start(TownRoadScene.BuildIndex);
        Assert.True(host.RunUntil(() => host.World.Find("RaceHint") is not null, 6f));

        host.KeyDown(Key.Right);
        host.Run(0.5f);
        Assert.Null(host.World.Find("RaceHint"));
        host.KeyUp(Key.Right);
        host.Run(Game.Tools.HintCoach.ComebackSeconds + 0.3f);
        Assert.NotNull(host.World.Find("RaceHint"));

        // A locked pedal must drop its hint by the next frame, although the idle time that brought
        // the hand back has just run out.
        host.World.Find("Race")!.GetRequiredComponent<Engine.UI.Button>().Interactable = false;
        host.StepFrame();
        Assert.Null(host.World.Find("RaceHint"));
    }

    /// <summary>Drive-ins and drives run an engine; none plays the cleaning scrub.</summary>
    [Theory]
    [InlineData(GasStationScene.BuildIndex, 0, false, false)]
    [InlineData(DustyTrainScene.BuildIndex, 7, false, true)]
    [InlineData(FarmScene.BuildIndex, 0, true, false)]
    [InlineData(TownRoadScene.BuildIndex, TestDriveSetUp.Entry, false, false)]
    public void Vehicles_drive_with_an_engine_sound_not_the_scrub(int scene, int selection, bool pedal, bool train)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = selection;
        host.Start(scene);
        host.Run(1.5f);
        // The farm needs the pedal held before its engine counts as driving; the other scenes are
        // heard after 1.5 seconds untouched.
        if (pedal)
        {
            host.RunUntil(() => host.World.Find("Race") is not null, 6f);
            host.KeyDown(Key.Right);
            host.Run(0.5f);
        }

        var sounds = SoundManager.instance!;
        // The engine may run on either loop source, so the clips of both are gathered, leaving out
        // a source that is missing or silent.
        var playing = new[] { sounds.loopSource, sounds.loopSource2 }.Where(s => s is { IsPlaying: true }).Select(s => s!.Clip).ToList();
        Assert.DoesNotContain(sounds.wiper, playing);
        Assert.Contains(train ? sounds.TrainRunSound : sounds.TruckEngineSound, playing);
    }
}
