/*
 * Checks how the hospital's displays turn a changing value into text. The static Readout helpers
 * are tested directly with numbers, while the blood pressure, pulse and temperature components run
 * on a ToolBench host and are read through their text labels. The expected texts follow from start
 * value, rate and elapsed time, limited by the bounds, so changing a component's defaults changes
 * them too.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Hospital;

namespace Game.Tests.Hospital;

public sealed class ReadoutTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 100.5 gives 100 but 101.5 gives 102; plain rounding up
    /// would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(100.5f, "100")]
    [InlineData(101.5f, "102")]
    [InlineData(100.49f, "100")]
    [InlineData(129.51f, "130")]
    [InlineData(36.6f, "37")]
    public void Values_round_to_the_nearest_whole_number_with_halves_to_the_even_one(float value, string shown) =>
        Assert.Equal(shown, Readout.Digits(value));

    /// <summary>
    /// The rows cover a free step, 100 + 1 × 0.5 = 100.5, then a stop at each bound: 129.8 + 1 =
    /// 130.8 is held at 130, and 101 - 2 = 99 at 100.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 0.5f, 100.5f)]
    [InlineData(129.8f, 1f, 1f, 130f)]
    [InlineData(101f, -1f, 2f, 100f)]
    public void A_value_moves_by_its_rate_and_stays_within_its_bounds(float value, float rate, float seconds, float expected) =>
        Assert.Equal(expected, Readout.Climb(value, rate, 100f, 130f, seconds), 4);

    [Fact]
    public void The_blood_pressure_counts_both_values_from_their_minimum_and_holds_the_maximum()
    {
        var bench = ToolBench.Build(scene => AddDisplay(scene).With<BloodPressureMachine>(m =>
        {
            m.displayText = Label(scene, "Sys");
            m.display2Text = Label(scene, "Dia");
        }));
        bench.Host.Run(5f);
        Assert.Equal("SYS: 105 mmHg", bench.Get<TextLabel>("Sys").Text);
        Assert.Equal("DIA: 70 mmHg", bench.Get<TextLabel>("Dia").Text);
        // Far longer than either value needs to reach its maximum, so an unbounded count would
        // overshoot here.
        bench.Host.Run(30f);
        Assert.Equal("SYS: 130 mmHg", bench.Get<TextLabel>("Sys").Text);
        Assert.Equal("DIA: 80 mmHg", bench.Get<TextLabel>("Dia").Text);
    }

    [Fact]
    public void The_blood_pressure_shows_the_scene_text_until_it_is_enabled_and_then_starts_at_its_minimum()
    {
        var bench = ToolBench.Build(scene => AddDisplay(scene).With<BloodPressureMachine>(m =>
        {
            m.displayText = Label(scene, "Sys", "SYS: --- mmHg");
            // Disabled while the scene is built, so neither the starting text nor any counting can
            // replace the dashes.
            m.Enabled = false;
        }));
        bench.Host.Run(3f);
        Assert.Equal("SYS: --- mmHg", bench.Get<TextLabel>("Sys").Text);
        bench.Get<BloodPressureMachine>("Display").Enabled = true;
        // Two frames are too short to count a whole unit, so 100 shows that the three disabled
        // seconds were not added.
        bench.Host.StepFrames(2);
        Assert.Equal("SYS: 100 mmHg", bench.Get<TextLabel>("Sys").Text);
    }

    [Fact]
    public void The_pulse_and_the_temperature_keep_counting_through_a_hide_and_a_show_and_count_down_with_a_negative_rate()
    {
        var bench = ToolBench.Build(scene =>
        {
            AddDisplay(scene, "Pulse").With<HeartBeat>(h =>
            {
                h.displayText = Label(scene, "Bpm");
                h.minPressure = 70f;
                h.maxPressure = 90f;
                h.pressureIncreaseRate = 2f;
            });
            AddDisplay(scene, "Temperature").With<tempraterCheck>(t =>
            {
                t.displayText = Label(scene, "Degrees");
                t.minPressure = 36f;
                t.maxPressure = 40f;
                t.pressureIncreaseRate = -1f;
            });
        });
        bench.Host.Run(4f);
        bench.Object("Pulse").SetActive(false);
        // The hidden seconds must not count: 4 s before and 2 s after at rate 2 give 70 + 12 = 82.
        // Counting them would reach the cap of 90, and starting over would show 74.
        bench.Host.Run(4f);
        bench.Object("Pulse").SetActive(true);
        bench.Host.Run(2f);
        Assert.Equal("82   BPM", bench.Get<TextLabel>("Bpm").Text);
        // Ten seconds at -1 take any value between 36 and 40 down to the minimum, where it must
        // stop.
        Assert.Equal("36 °C", bench.Get<TextLabel>("Degrees").Text);
    }

    private static Engine.Core.SceneObject AddDisplay(Scene scene, string name = "Display") => scene.Add(name);

    /// <summary>
    /// Puts each label on a canvas of its own, named after it, so tests can find the label by its
    /// plain name.
    /// </summary>
    private static TextLabel Label(Scene scene, string name, string text = "") =>
        scene.AddCanvas(name + "Canvas").AddText(name, text, 0f, 0f, 30f).GetRequiredComponent<TextLabel>();
}
