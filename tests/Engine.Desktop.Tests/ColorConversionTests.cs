/*
 * Checks the conversion of float colours to bytes: channels are clamped, NaN becomes 0, and the
 * extra factor touches alpha alone.
 */
using Engine.Desktop.Drawing;
using Engine.Rendering;

namespace Engine.Desktop.Tests;

public sealed class ColorConversionTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)] // tweens that overshoot
    [InlineData(1.7f, 255)]
    [InlineData(float.NaN, 0)]
    public void Channels_are_rounded_and_clamped(float channel, byte expected) =>
        Assert.Equal(expected, ColorConversion.ToByte(channel));

    [Fact]
    public void Alpha_factor_multiplies_only_alpha()
    {
        var c = ColorConversion.ToRaylib(new Color(1f, 0.5f, 0f, 0.8f), 0.5f);

        // Alpha is 0.8 * 0.5 * 255 = 102, and green's 127.5 rounds up to 128.
        Assert.Equal((255, 128, 0, 102), (c.R, c.G, c.B, c.A));
    }
}
