/*
 * Feeds BarPressFilter one button state per frame and checks which presses it lets through. Where
 * a press begins decides its fate until release.
 */
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests;

public sealed class BarPressFilterTests
{
    [Theory]
    [InlineData("in", "in in in up", "down down down up")]
    [InlineData("bar", "bar in in up", "up up up up")]
    [InlineData("in", "bar bar up", "down down up")]
    [InlineData("bar", "up in", "up down")]
    public void A_press_counts_only_when_it_begins_inside_the_frame(string press, string frames, string seen)
    {
        var filter = new BarPressFilter(1);
        // "in" is held inside the frame, "bar" is held outside it, and "up" is released. A press
        // begun inside still counts when dragged onto a bar, but one begun on a bar stays ignored
        // when dragged in.
        bool Frame(string state) => filter.Filter(0, down: state != "up", insideFrame: state == "in");

        Frame(press);
        var result = frames.Split(' ').Select(f => Frame(f) ? "down" : "up").ToArray();
        Assert.Equal(seen.Split(' '), result);
    }

    [Fact]
    public void Each_button_is_filtered_on_its_own()
    {
        var filter = new BarPressFilter(2);
        Assert.False(filter.Filter(0, down: true, insideFrame: false));
        Assert.True(filter.Filter(1, down: true, insideFrame: true));
        Assert.False(filter.Filter(0, down: true, insideFrame: true));
    }
}
