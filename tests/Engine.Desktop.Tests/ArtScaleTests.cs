using Engine.Desktop.Art;

namespace Engine.Desktop.Tests;

public sealed class ArtScaleTests
{
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.01f, 1.25f)]
    [InlineData(1.3f, 1.5f)]
    [InlineData(2.9f, 3f)]
    [InlineData(40f, 4f)]
    public void The_step_is_the_smallest_at_or_above_the_wanted_scale(float wanted, float step) =>
        Assert.Equal(step, ArtScale.StepFor(wanted));

    [Theory]
    [InlineData(1f, 1.05f, false)] // a little magnification is not worth a new raster
    [InlineData(1f, 1.2f, true)]
    [InlineData(1.5f, 1.2f, false)] // already sharp enough
    [InlineData(4f, 9f, false)] // nothing larger to go to
    public void Art_is_drawn_again_only_when_it_would_look_soft(float current, float wanted, bool upgrade) =>
        Assert.Equal(upgrade, ArtScale.NeedsUpgrade(current, wanted));
}
