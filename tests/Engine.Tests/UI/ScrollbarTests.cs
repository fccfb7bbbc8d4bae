/*
 * Checks the two ways a pointer moves a scrollbar: dragging the handle and pressing the track. Bar
 * sets up a handle a quarter of the bar's width, so its centre runs from -150 at value 0 to 150 at
 * value 1.
 */
using Engine.UI;
using static Engine.Tests.UI.UIStage;

namespace Engine.Tests.UI;

public sealed class ScrollbarTests
{
    /// <summary>A 400 wide bar with a 100 wide handle: the handle's centre travels 300 pixels.</summary>
    private static (Engine.Hosting.HeadlessHost Host, Scrollbar Bar) Bar()
    {
        var host = Host(canvas => canvas.AddScrollbar("Bar", 0f, 0f, 400f, 40f));
        var bar = host.Get<Scrollbar>("Bar");
        bar.Size = 0.25f;
        host.StepFrame();
        return (host, bar);
    }

    [Fact]
    public void Dragging_the_handle_moves_it_by_the_pointer_travel_wherever_it_was_grabbed()
    {
        var (host, bar) = Bar();
        Assert.Equal(-150f, bar.Handle!.Transform.LocalPosition.X, 3);
        Assert.Equal(100f, bar.Handle.Width, 3);

        // The grab is 10 pixels right of the handle's centre, and that offset must be kept: 100
        // pixels of travel takes the centre from -150 to -50, a value of 100 / 300.
        host.Drag(At(-140f, 0f), At(-40f, 0f), 0.2f);

        Assert.Equal(1f / 3f, bar.Value, 4);
        Assert.Equal(-50f, bar.Handle.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Pressing_the_track_jumps_the_handle_to_the_pointer()
    {
        var (host, bar) = Bar();

        host.Tap(At(0f, 0f));

        Assert.Equal(0.5f, bar.Value, 4);
    }
}
