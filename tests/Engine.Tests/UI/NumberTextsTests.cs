/*
 * Exercises the number-to-text cache through its own interface: Prepare formats a range ahead, Of
 * returns the text for a number in or out of that range, and Remake formats the range again. Each
 * test supplies the formatter, so it can record the calls or change what is written between them.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class NumberTextsTests
{
    private static NumberTexts Counting(List<long> formatted) => new(n =>
    {
        formatted.Add(n);
        return $"<{n}>";
    });

    [Theory]
    [InlineData(-3, 3, -3, "<-3>")]
    [InlineData(-3, 3, 3, "<3>")]
    [InlineData(-3, 3, 4, "<4>")]
    [InlineData(-3, 3, -4, "<-4>")]
    [InlineData(5, 2, 5, "<5>")]
    public void Every_number_reads_its_formatted_text_in_the_range_or_out_of_it(long low, long high, long number, string expected)
    {
        var texts = new NumberTexts(n => $"<{n}>").Prepare(low, high);

        Assert.Equal(expected, texts.Of(number));
    }

    [Fact]
    public void Numbers_in_the_range_are_formatted_once_ahead_and_the_same_range_again_formats_nothing()
    {
        var formatted = new List<long>();
        var texts = Counting(formatted).Prepare(0, 9);
        var first = texts.Of(7);

        texts.Prepare(0, 9);

        // Same compares references, so an equal text that was formatted again would fail here.
        Assert.Same(first, texts.Of(7));
        Assert.Equal(Enumerable.Range(0, 10).Select(n => (long)n), formatted);
    }

    [Fact]
    public void A_wide_range_is_made_ahead_only_up_to_the_most_from_its_low_end()
    {
        var formatted = new List<long>();
        var texts = Counting(formatted).Prepare(0, long.MaxValue);

        Assert.Equal(NumberTexts.MostTexts, formatted.Count);
        // Texts 0 to MostTexts - 1 exist by now, so this number is the first beyond them and costs
        // one more formatter call.
        Assert.Equal("<6001>", texts.Of(NumberTexts.MostTexts));
        Assert.Equal(NumberTexts.MostTexts + 1, formatted.Count);
    }

    [Fact]
    public void Remake_formats_the_range_again_with_what_the_formatter_writes_now()
    {
        var word = "one";
        // The lambda captures the variable, not its value, so Remake sees the new word.
        var texts = new NumberTexts(n => $"{word} {n}").Prepare(1, 2);

        word = "eins";
        texts.Remake();

        Assert.Equal("eins 2", texts.Of(2));
    }
}
