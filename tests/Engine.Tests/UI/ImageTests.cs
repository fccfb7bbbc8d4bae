/*
 * Checks how an image turns its fill settings into the part that is shown. Linear fills give a
 * rectangle in shares of the image's size, and radial fills give a start angle and a sweep in
 * degrees. The images are created directly, with no host or scene.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_between_empty_and_full(float set, float expected)
    {
        var image = new Image { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom and origin 1 from the opposite side, so a fill of 0.3
    /// then starts at 1 - 0.3 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0.7f, 1f, 0.3f)]
    public void A_linear_fill_shows_the_share_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.3f };

        var area = image.LinearFillArea!.Value;

        Assert.Equal(x, area.X, 5);
        Assert.Equal(y, area.Y, 5);
        Assert.Equal(w, area.Width, 5);
        Assert.Equal(h, area.Height, 5);
    }

    [Fact]
    public void A_radial_fill_turns_clockwise_from_the_bottom_by_default()
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.25f };

        Assert.Null(image.LinearFillArea);
        // 270 degrees points straight down, and the negative sweep is clockwise: a quarter of 360
        // gives -90.
        Assert.Equal((270f, -90f), image.RadialArc);
    }
}
