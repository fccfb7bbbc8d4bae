/*
 * Checks the alpha of two generated pictures, a disc and a band, by reading the fourth byte of
 * their four-byte pixels.
 */
using Engine.Desktop.Textures;

namespace Engine.Desktop.Tests;

public sealed class SoftShapesTests
{
    private static byte AlphaAt(byte[] pixels, int size, int x, int y) => pixels[(((y * size) + x) * 4) + 3];

    [Fact]
    public void The_disc_is_solid_inside_clear_outside_and_soft_only_at_its_rim()
    {
        const int size = 64;
        var disc = SoftShapes.Disc(size);

        Assert.Equal(255, AlphaAt(disc, size, 32, 32));
        Assert.Equal(255, AlphaAt(disc, size, 32, 3));
        Assert.Equal(0, AlphaAt(disc, size, 0, 0));
        // Walks the middle row from the left side to just short of the centre, crossing the rim
        // once, so partly clear pixels may lie in columns 0 to 2 alone.
        var soft = Enumerable.Range(0, size / 2).Where(x => AlphaAt(disc, size, x, 32) is > 0 and < 255).ToArray();
        Assert.NotEmpty(soft);
        Assert.All(soft, x => Assert.InRange(x, 0, 2));
    }

    [Fact]
    public void The_band_fades_out_at_both_ends_over_its_edge()
    {
        var band = SoftShapes.Band(32, 6);

        Assert.True(band[3] < 64);
        Assert.True(band[(31 * 4) + 3] < 64);
        Assert.Equal(255, band[(16 * 4) + 3]);
        // Pixels 2 and 29 mirror each other, 31 - 2 = 29.
        Assert.Equal(band[(2 * 4) + 3], band[(29 * 4) + 3]);
    }
}
