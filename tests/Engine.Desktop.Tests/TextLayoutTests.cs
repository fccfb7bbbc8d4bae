/*
 * Checks TextLayout, which places text in a box as lines with offsets, widths and a scale. Fit
 * wraps at spaces, shrinks the text down to a smallest scale, breaks words that are still too
 * wide, and reports whether the result fits. The local Fit helper sets that scale to 0.6 and
 * measures ten units a character, so expected numbers can be worked out by hand. TryOneLine, a
 * shorter way for simple text, is compared with the full fit.
 */
using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.UI;

namespace Engine.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 units wide at the full font size keeps the sums easy to follow.
    private static float Measure(string s) => s.Length * 10f;

    private static TextLayout.Fitted Fit(string text, float fontSize, Vector2 box, TextAlignment alignment = TextAlignment.Center) =>
        TextLayout.Fit(text, fontSize, 0.6f, alignment, box, Measure);

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    public void One_line_is_aligned_across_and_centred_top_to_bottom(TextAlignment alignment, float x)
    {
        var fitted = Fit("abc", 20f, new Vector2(100f, 50f), alignment);

        var line = Assert.Single(fitted.Lines);
        Assert.Equal(new Vector2(x, 15f), line.Offset);
        Assert.Equal(30f, line.Width);
        Assert.Equal(1f, fitted.Scale);
    }

    [Fact]
    public void Lines_stack_by_the_font_size_and_each_is_aligned_on_its_own()
    {
        // The pair \r\n is one break, and the final \n opens an empty third line. Three lines of
        // 10 in a height of 60 start at 15, and right alignment gives 100 - 20 = 80 and 100 - 40 =
        // 60.
        var lines = Fit("ab\r\nabcd\n", 10f, new Vector2(100f, 60f), TextAlignment.Right).Lines;

        Assert.Equal(["ab", "abcd", ""], lines.Select(l => l.Text));
        Assert.Equal(new Vector2(80f, 15f), lines[0].Offset);
        Assert.Equal(new Vector2(60f, 25f), lines[1].Offset);
        Assert.Equal(35f, lines[2].Offset.Y);
    }

    [Fact]
    public void Text_too_wide_for_a_tall_box_wraps_at_spaces_at_full_size()
    {
        // All 14 characters need 140, but the first two words need 90, and two lines of 20 stay
        // within the height of 70.
        var fitted = Fit("aaaa bbbb cccc", 20f, new Vector2(100f, 70f));

        Assert.True(fitted.Fits);
        Assert.Equal(1f, fitted.Scale);
        Assert.Equal(["aaaa bbbb", "cccc"], fitted.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Wrapped_lines_are_evened_out_rather_than_leaving_a_lone_word()
    {
        // Filling the first line greedily would take three words, 140 of 150, and strand "dd". The
        // even split is 90 and 70 wide.
        var fitted = Fit("aaaa bbbb cccc dd", 20f, new Vector2(150f, 70f));

        Assert.Equal(1f, fitted.Scale);
        Assert.Equal(["aaaa bbbb", "cccc dd"], fitted.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Text_too_wide_for_a_one_line_box_is_drawn_smaller()
    {
        // A single word 120 wide has no space to wrap at, so it must shrink to at most 100 / 120 =
        // 0.83.
        var fitted = Fit("abcdefghijkl", 40f, new Vector2(100f, 50f));

        var line = Assert.Single(fitted.Lines);
        Assert.True(fitted.Fits);
        Assert.InRange(fitted.Scale, 0.6f, 100f / 120f);
        Assert.InRange(line.Width, 0f, 100f);
        Assert.InRange(line.Offset.X, 0f, 100f);
    }

    [Fact]
    public void A_word_too_long_even_at_the_smallest_size_is_broken_and_still_fits()
    {
        // Even at 0.6 the word is 20 * 6 = 120 wide. Broken in two, it takes 2 * 12 = 24 of the
        // height of 40.
        var fitted = Fit("abcdefghijklmnopqrst", 20f, new Vector2(100f, 40f));

        Assert.True(fitted.Fits);
        Assert.True(fitted.BrokeWords);
        Assert.Equal(0.6f, fitted.Scale, 3);
        Assert.True(fitted.Lines.Count > 1);
        Assert.All(fitted.Lines, l => Assert.InRange(l.Width, 0f, 100.5f));
        Assert.Equal("abcdefghijklmnopqrst", string.Concat(fitted.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void Text_that_cannot_fit_at_the_smallest_size_says_so()
    {
        // At 0.6 a line is 24 high, so the box has room for one, and ten characters of 6 fill its
        // width; the text has 29.
        var fitted = Fit("aaaa bbbb cccc dddd eeee ffff", 40f, new Vector2(60f, 30f));

        Assert.False(fitted.Fits);
        Assert.Equal(0.6f, fitted.Scale, 3);
    }

    [Fact]
    public void Empty_text_has_no_lines() =>
        Assert.Empty(Fit(string.Empty, 20f, new Vector2(10f, 10f)).Lines);

    /// <summary>
    /// A line exactly as wide as the box is accepted, and so is a box lower than the font size.
    /// Text that is too wide, has a line break or is empty is refused.
    /// </summary>
    [Theory]
    [InlineData("12:05", 100f, 30f, TextAlignment.Center, true)]
    [InlineData("120 BPM", 70f, 18f, TextAlignment.Right, true)]
    [InlineData("42%", 100f, 10f, TextAlignment.Left, true)]
    [InlineData("abcdefghijk", 100f, 40f, TextAlignment.Center, false)]
    [InlineData("aaaa bbbb cccc", 100f, 70f, TextAlignment.Center, false)]
    [InlineData("ab\nc", 100f, 40f, TextAlignment.Center, false)]
    [InlineData("", 100f, 40f, TextAlignment.Center, false)]
    public void A_kept_list_gets_the_same_single_line_as_a_full_fit_or_is_left_alone(string text, float width, float height, TextAlignment alignment, bool oneLine)
    {
        var box = new Vector2(width, height);
        // Starts with an old line, so the test shows both that success replaces the contents and
        // that a refusal leaves them as they were.
        List<TextLayout.Line> kept = [new("old", Vector2.One, 1f)];

        var done = TextLayout.TryOneLine(text, Measure(text), 20f, alignment, box, kept);

        Assert.Equal(oneLine, done);
        Assert.Equal(oneLine ? TextLayout.Fit(text, 20f, 0.6f, alignment, box, Measure).Lines : [new("old", Vector2.One, 1f)], kept);
    }
}
