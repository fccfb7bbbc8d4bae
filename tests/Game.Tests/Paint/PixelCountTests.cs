/*
 * Checks PixelCount.TransparentMinusOpaque against a plain loop over the alpha bytes, on buffers
 * from empty to 4006 bytes.
 */
using Game.Paint;

namespace Game.Tests.Paint;

public class PixelCountTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(4 * 63)]
    [InlineData((4 * 1001) + 2)]
    public void Transparent_minus_opaque_matches_a_byte_by_byte_count(int length)
    {
        var random = new Random(length);
        var pixels = new byte[length];
        random.NextBytes(pixels);
        // Random bytes are rarely 0, so about a third of the alphas are forced to it; otherwise
        // nearly every pixel would count as opaque.
        for (var i = 3; i < length; i += 4)
        {
            if (random.Next(3) == 0)
            {
                pixels[i] = 0;
            }
        }

        var expected = 0;
        // Starting at 3 skips a trailing partial pixel: length 7 has one alpha, at index 3, and
        // length 3 has none.
        for (var i = 3; i < length; i += 4)
        {
            expected += pixels[i] == 0 ? 1 : -1;
        }

        Assert.Equal(expected, PixelCount.TransparentMinusOpaque(pixels));
    }
}
