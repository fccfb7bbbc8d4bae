/*
 * Checks the fuel meter's arithmetic and text at a step of 0.01 s, so that one frame adds 0.1 and
 * the results can be worked out by hand. Meter opens the gas station, sets the bounds and the
 * value and starts the count; the tests then step frames and read the text.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Fuel;
using Game.Scenes;
using Game.Scenes.Fuel;

namespace Game.Tests.Fuel;

public sealed class PriceCounterTests
{
    /// <summary>The gas station stepped at 0.01 s a frame, its meter set to a value and running.</summary>
    private static (HeadlessHost Host, PriceCounter Meter) Meter(float value, float minValue = 0f, float maxValue = 100f)
    {
        GameStatics.Reset();
        // Needs its own step length, so it builds the host itself instead of through GameHost and
        // has to reset the statics and register the scenes too.
        var host = new HeadlessHost(new WorldOptions { ThrowBehaviourExceptions = true }, step: 0.01f);
        GameScenes.Register(host.World);
        host.Start(GasStationScene.BuildIndex);
        host.StepFrame();
        var meter = host.Get<PriceCounter>("PriceCounter");
        meter.minValue = minValue;
        meter.maxValue = maxValue;
        meter.currentValue = value;
        meter.StartTimer();
        return (host, meter);
    }

    [Fact]
    public void The_meter_counts_10_a_second_and_shows_two_decimals()
    {
        var (host, meter) = Meter(12f);
        // Five frames of 0.01 s at 10 a second add 0.5, taking 12 to 12.50.
        host.StepFrames(5);
        Assert.Equal("12.50", meter.timerText!.Text);
        Assert.Same(meter, PriceCounter.instance);
    }

    [Fact]
    public void A_step_past_the_bound_wraps_to_the_lowest_value_so_the_display_never_passes_it()
    {
        // One step would give 99.95 + 0.1 = 100.05. The meter then restarts at exactly 5 and does
        // not carry the 0.05 over.
        var (host, meter) = Meter(99.95f, minValue: 5f);
        host.StepFrame();
        Assert.Equal(5f, meter.currentValue);
        Assert.Equal("5.00", meter.timerText!.Text);
    }

    [Fact]
    public void Stopping_leaves_the_last_value_shown_and_locks_the_settings_button()
    {
        var (host, meter) = Meter(40f);
        host.StepFrames(10);
        meter.StopTimer();
        // The ten frames before the stop added 1.0; these fifty would add 5 more if the meter
        // still ran.
        host.StepFrames(50);
        Assert.Equal("41.00", meter.timerText!.Text);
        Assert.False(meter.SettingBtn!.GetRequiredComponent<Button>().Interactable);
    }

    [Theory]
    [InlineData(0f, "00:00:000")]
    [InlineData(75.5f, "01:15:500")]
    [InlineData(61.25f, "01:01:250")]
    [InlineData(600f, "10:00:000")]
    public void The_unused_time_display_truncates_minutes_seconds_and_milliseconds(float seconds, string shown)
    {
        var (_, meter) = Meter(0f);
        // Called directly, with no frame stepped afterwards, so the running count does not write
        // over the text. For example, 75.5 s is 1 minute, 15 seconds and 500 milliseconds.
        meter.UpdateTimerText(seconds);
        Assert.Equal(shown, meter.timerText!.Text);
    }
}
