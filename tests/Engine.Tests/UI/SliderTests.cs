/*
 * Checks that a slider turns pointer positions and values set by code into a whole number in its
 * range, and tells its listeners. Volume builds a 200 wide slider from 0 to 10, so its track runs
 * from -100 to 100 about the screen centre. Values reported to listeners are collected in one
 * list, which the tests compare with the slider's state.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class SliderTests
{
    private readonly List<float> changes = [];

    private (HeadlessHost Host, Slider Slider) Volume()
    {
        var host = Host(canvas => canvas.AddSlider("Volume", 0f, 0f, 200f, 20f, handle: new Sprite("knob", 28f, 28f)));
        var slider = host.Get<Slider>("Volume");
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // Attached after the range and rounding are set, so the list holds nothing from the setup.
        slider.OnValueChanged.AddListener(changes.Add);
        return (host, slider);
    }

    [Fact]
    public void Dragging_along_the_track_sets_the_value_from_the_pointer_and_moves_fill_and_handle()
    {
        var (host, slider) = Volume();

        // 40 is 140 pixels along the 200 wide track, a share of 0.7 and so a value of 7. The 5
        // pixels upwards play no part.
        host.Drag(At(-100f, 0f), At(40f, 5f), 0.2f);

        Assert.Equal(7f, slider.Value);
        Assert.Equal(7f, changes[^1]);
        Assert.Equal(0.7f, slider.FillImage!.FillAmount, 5);
        Assert.Equal(40f, slider.Handle!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_drag_past_either_end_stops_at_the_range()
    {
        var (host, slider) = Volume();

        host.Drag(At(0f, 0f), At(400f, 0f), 0.1f);
        Assert.Equal(10f, slider.Value);

        host.Drag(At(0f, 0f), At(-400f, 80f), 0.1f);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_but_not_code()
    {
        var (host, slider) = Volume();
        slider.Interactable = false;

        host.Drag(At(-100f, 0f), At(50f, 0f), 0.1f);
        Assert.Equal(0f, slider.Value);

        slider.Value = 4f;
        Assert.Equal(4f, slider.Value);
        // The single entry shows that the ignored drag raised no event either.
        Assert.Equal([4f], changes);
    }

    /// <summary>
    /// Too large or too small a value goes to the nearer end, 6.4 rounds to 6, and NaN becomes 0
    /// instead of being stored.
    /// </summary>
    [Theory]
    [InlineData(15f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(6.4f, 6f)]
    [InlineData(float.NaN, 0f)]
    public void Values_set_by_code_are_kept_in_range_and_whole(float set, float expected)
    {
        var (_, slider) = Volume();

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_tells_the_listeners()
    {
        var (_, slider) = Volume();
        slider.Value = 9f;

        // Lowering the maximum below the current 9 changes the value to 5, which listeners hear as
        // a normal change.
        slider.MaxValue = 5f;

        Assert.Equal(5f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal([9f, 5f], changes);
    }

    [Fact]
    public void Setting_without_notifying_tells_nobody()
    {
        var (_, slider) = Volume();

        slider.SetValueWithoutNotify(3f);

        Assert.Equal(3f, slider.Value);
        Assert.Empty(changes);
    }
}
