/*
 * Checks the arithmetic that places scenery: the crane's size and jib tip worked out from its
 * width, and points set in from the edges of the view.
 */
using System.Numerics;
using Game.Scenes.Kit;

namespace Game.Tests.Kit;

public sealed class LayoutTests
{
    [Fact]
    public void The_cranes_jib_tip_sits_where_the_picture_draws_it()
    {
        // Drawn 420 x 440 with the tip 400 across and 40 down: at 4.2 wide, 4.4 high, the tip 4.0 across and 0.4 down.
        var crane = new CraneArt(4.2f);

        Assert.Equal(4.4f, crane.Height, 4);
        // From the centre the tip is 4.0 - 2.1 = 1.9 to the right and 2.2 - 0.4 = 1.8 up.
        Assert.Equal(4.0f - 2.1f, crane.TipFromCentre.X, 4);
        Assert.Equal(2.2f - 0.4f, crane.TipFromCentre.Y, 4);
        // CentreForTip undoes the offset: a tip at (2.9, 3.8) gives back the centre (1, 2).
        var centre = crane.CentreForTip(new Vector2(1f, 2f) + crane.TipFromCentre);
        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(2f, centre.Y, 4);
    }

    [Fact]
    public void Places_set_in_from_an_edge_stay_inside_the_view()
    {
        // A positive inset points inwards from each edge, so it is subtracted at the right and top
        // and added at the left and bottom.
        Assert.Equal(new Vector2(Layout.Right - 1f, 0.5f), Layout.FromRight(1f, 0.5f));
        Assert.Equal(new Vector2(Layout.Left + 2f, -1f), Layout.FromLeft(2f, -1f));
        Assert.Equal(new Vector2(3f, Layout.Top - 0.5f), Layout.FromTop(3f, 0.5f));
        Assert.Equal(new Vector2(-3f, Layout.Bottom + 0.5f), Layout.FromBottom(-3f, 0.5f));
        Assert.Equal(new Vector2(Layout.Right - Layout.Left, Layout.Top - Layout.Bottom), Layout.FullView);
    }
}
