namespace Engine.UI;

/// <summary>
/// The texts of a range of whole numbers, made ahead by one formatter, so that a number on screen that
/// changes (a clock, a readout, a percentage) makes no string as it moves. A number outside the range
/// is formatted as it comes. At most <see cref="MostTexts"/> texts are made ahead, from the low end.
/// </summary>
public sealed class NumberTexts(Func<long, string> format)
{
    public const long MostTexts = 6001;

    private string[] texts = [];
    private long lowest;

    /// <summary>Makes the texts from <paramref name="low"/> to <paramref name="high"/>, unless those at hand are the same.</summary>
    public NumberTexts Prepare(long low, long high)
    {
        high = Math.Min(high, low + MostTexts - 1);
        if (high < low)
        {
            texts = [];
            return this;
        }

        if (low != lowest || texts.Length != high - low + 1)
        {
            lowest = low;
            texts = new string[high - low + 1];
            Remake();
        }

        return this;
    }

    /// <summary>Makes every text of the range again, for when what the formatter writes has changed (the language).</summary>
    public void Remake()
    {
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = format(lowest + i);
        }
    }

    /// <summary>The text of <paramref name="number"/>.</summary>
    public string Of(long number)
    {
        var index = number - lowest;
        return index >= 0 && index < texts.Length ? texts[index] : format(number);
    }
}
