using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.UI;

namespace Engine.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 units wide at any size keeps the sums easy to follow.
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    public void One_line_is_aligned_across_and_centred_top_to_bottom(TextAlignment alignment, float x)
    {
        var line = Assert.Single(TextLayout.Arrange("abc", 20f, alignment, new Vector2(100f, 50f), Measure));

        Assert.Equal(new Vector2(x, 15f), line.Offset);
        Assert.Equal(30f, line.Width);
    }

    [Fact]
    public void Lines_stack_by_the_font_size_and_each_is_aligned_on_its_own()
    {
        var lines = TextLayout.Arrange("ab\r\nabcd\n", 10f, TextAlignment.Right, new Vector2(100f, 60f), Measure);

        Assert.Equal(["ab", "abcd", ""], lines.Select(l => l.Text));
        Assert.Equal(new Vector2(80f, 15f), lines[0].Offset);
        Assert.Equal(new Vector2(60f, 25f), lines[1].Offset);
        Assert.Equal(35f, lines[2].Offset.Y);
    }

    [Fact]
    public void Text_larger_than_its_box_overflows_evenly_on_both_sides()
    {
        var line = Assert.Single(TextLayout.Arrange("abcdefghijkl", 40f, TextAlignment.Center, new Vector2(100f, 20f), Measure));

        Assert.Equal(new Vector2(-10f, -10f), line.Offset);
    }

    [Fact]
    public void Empty_text_has_no_lines() =>
        Assert.Empty(TextLayout.Arrange(string.Empty, 20f, TextAlignment.Center, new Vector2(10f, 10f), Measure));
}
