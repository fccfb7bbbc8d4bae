using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests;

public sealed class QuadMathTests
{
    [Theory]
    [InlineData(2f, 1f, 0.25f, 0f, 0.5f, 1f)] // square picture in a wide box: bars left and right
    [InlineData(1f, 2f, 0f, 0.25f, 1f, 0.5f)] // wide picture in a square box: bars above and below
    [InlineData(1.5f, 1.5f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 1f)] // a box of no size stays whole
    public void Fit_keeps_the_picture_proportions_centred(float box, float picture, float x, float y, float w, float h) =>
        Assert.Equal(new Rect(x, y, w, h), QuadMath.Fit(box, picture));

    [Fact]
    public void A_part_of_a_turned_quad_follows_its_axes()
    {
        // A 10x10 quad turned a quarter anticlockwise about the origin.
        var quad = new ScreenQuad(new Vector2(0f, 0f), new Vector2(0f, 10f), new Vector2(-10f, 10f), new Vector2(-10f, 0f));

        var part = QuadMath.Part(quad, new Rect(0f, 0f, 0.5f, 1f));

        Assert.Equal(new Vector2(0f, 0f), part.BottomLeft);
        Assert.Equal(new Vector2(0f, 5f), part.BottomRight);
        Assert.Equal(new Vector2(-10f, 5f), part.TopRight);
        Assert.Equal(new Vector2(-10f, 0f), part.TopLeft);
    }
}
