/*
 * Checks the mip chain built from four-byte pixels: its length, how colours are averaged, and that
 * a level derives from the one before it. Levels lie back to back, largest first, so a test finds
 * one by adding up the bytes of those ahead of it.
 */
using Engine.Desktop.Textures;

namespace Engine.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)] // 5 x 3, 2 x 1, 1 x 1
    [InlineData(1, 8, 4, (8 + 4 + 2 + 1) * 4)]
    public void Every_level_down_to_one_pixel_follows_the_picture(int width, int height, int levels, int bytes)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void Shrinking_averages_colour_by_alpha_so_clear_pixels_do_not_darken_an_edge()
    {
        byte[] pixels =
        [
            255, 0, 0, 255, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 0, 0, 0,
        ];

        var chain = MipChain.Build(pixels, 2, 2);

        Assert.Equal(pixels, chain[..16]);
        // Alpha is a plain mean, 255 / 4 = 63.75, rounded to 64. Red is weighted by alpha and
        // stays 255; an unweighted mean would drop it to 64 as well.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, chain[16..]);
    }

    [Fact]
    public void Each_level_is_shrunk_from_the_one_before()
    {
        // Four columns: red, red, blue, blue, all opaque; level 1 keeps the halves, level 2 mixes them.
        var row = new byte[] { 200, 0, 0, 255, 200, 0, 0, 255, 0, 0, 100, 255, 0, 0, 100, 255 };
        var pixels = row.Concat(row).Concat(row).Concat(row).ToArray();

        var chain = MipChain.Build(pixels, 4, 4);

        // Level 0 takes 4 * 4 * 4 = 64 bytes and level 1 another 16, so level 2 starts at byte 80.
        Assert.Equal(new byte[] { 200, 0, 0, 255, 0, 0, 100, 255 }, chain[64..72]);
        Assert.Equal(new byte[] { 100, 0, 50, 255 }, chain[80..84]);
    }
}
