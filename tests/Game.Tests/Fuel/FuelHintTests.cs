/*
 * Checks which pointing hand the gas station and the pump dial show after right moves, stray taps
 * and idle time. Station and Pump open a scene through FuelPlay, and each test then alternates
 * input with simulated time, because a hand that was put away returns after a number of seconds. A
 * frame is stepped after a tap before the hands are read, so the scene can react to the input
 * first.
 */
using System.Numerics;
using Engine.Hosting;
using Game.Frame;
using Game.Fuel;
using Game.Scenes.Fuel;
using Game.Tools;

namespace Game.Tests.Fuel;

/// <summary>The fuel scenes' hands come back when the child is stuck, at what is next now.</summary>
public sealed class FuelHintTests
{
    /// <summary>
    /// The extra 0.2 s moves the check past the coach's delay instead of onto its edge, where one
    /// frame could decide the result.
    /// </summary>
    private static readonly float Comeback = HintCoach.ComebackSeconds + 0.2f;

    private static HeadlessHost Station() =>
        FuelPlay.Open(GasStationScene.BuildIndex, 0, h => h.World.Settings.SetInt(SettingsKeys.LevelSelection, 0));

    private static HeadlessHost Pump()
    {
        var host = FuelPlay.Open(PumpDialScene.BuildIndex, 1);
        // The tests tap the lid or play the dial's script straight after this, so the scene's
        // opening has to run out here.
        host.Run(4.2f);
        return host;
    }

    [Fact]
    public void At_the_gas_station_the_latch_then_the_pump_hand_shows_and_a_stray_tap_only_puts_the_pump_hand_away_for_a_while()
    {
        var host = Station();
        host.Run(3.2f);
        Assert.True(host.Shown("LatchHint"));
        Assert.False(host.Shown("PumpHint"));

        host.TapObject("HolderTrigger");
        host.StepFrame();
        Assert.True(host.Shown("PumpHint"));

        host.TapWorld(new Vector2(-6f, 3f));
        host.StepFrame();
        Assert.False(host.Shown("PumpHint"));
        // Half a second short of the delay the hand must still be away; the 0.7 s below brings the
        // wait to 0.2 s past it.
        host.Run(HintCoach.ComebackSeconds - 0.5f);
        Assert.False(host.Shown("PumpHint"));
        host.Run(0.7f);
        Assert.True(host.Shown("PumpHint"));
    }

    [Fact]
    public void At_the_gas_station_a_latch_switched_off_again_takes_the_pump_hand_away_and_the_latch_hand_shows_it()
    {
        var host = Station();
        host.Run(3.2f);
        host.TapObject("HolderTrigger");
        // The second tap switches the latch off again, which makes the latch the next step once
        // more.
        host.TapObject("HolderTrigger");
        host.StepFrame();
        Assert.False(host.Shown("PumpHint"));
        Assert.True(host.Shown("LatchHint"));
    }

    [Fact]
    public void At_the_pump_dial_the_handle_hand_comes_back_after_a_wrong_drop_beside_the_handle()
    {
        var host = Pump();
        host.TapObject("Lid");
        host.StepFrame();
        Assert.True(host.Shown("HandPointer"));

        var handle = host.Get("Handles[0]");
        host.Drag(host.ScreenPositionOf(handle), host.ToScreen(new Vector2(2f, 3f)), 0.3f);
        Assert.False(host.Shown("HandPointer"));
        host.Run(Comeback);
        Assert.True(host.Shown("HandPointer"));
        var tip = host.Get("HandPointer").Transform.Position;
        var rest = handle.Transform.Position;
        // The distance leaves out Z and allows 0.3 to 2.5 units, since the hand points near the
        // handle and not exactly at its centre.
        Assert.InRange(Vector2.Distance(new Vector2(tip.X, tip.Y), new Vector2(rest.X, rest.Y)), 0.3f, 2.5f);
    }

    [Fact]
    public void At_the_pump_dial_the_dial_hand_comes_back_between_taps_until_the_tank_is_full()
    {
        var host = Pump();
        FuelPlay.Play(host, FuelPlay.Lines("pump-dial.txt", 4), 10f);
        var dial = host.Get<OnclickForPetrolPumpControl>("Control");
        host.RunUntil(() => !dial.ClickBlocker, 2f);
        host.StepFrame();
        Assert.True(host.Shown("DialHint"));

        host.TapObject("Control");
        host.StepFrame();
        Assert.False(host.Shown("DialHint"));
        host.Run(Comeback);
        Assert.True(host.Shown("DialHint"));

        // Counts from 1 because the tap above was already the first of TapsPerFill. Each pass
        // waits until the dial neither blocks clicks nor turns, so that its tap falls on a dial at
        // rest.
        for (var i = 1; i < OnclickForPetrolPumpControl.TapsPerFill; i++)
        {
            host.RunUntil(() => !dial.ClickBlocker && !dial.isRotating, 3f);
            host.TapObject("Control");
        }

        // The same wait brought the hand back after the first tap; with the tank full it must not.
        host.Run(Comeback);
        Assert.False(host.Shown("DialHint"));
    }
}
