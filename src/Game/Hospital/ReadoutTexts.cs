using Engine.UI;

namespace Game.Hospital;

/// <summary>
/// What one display writes: its prefix, the whole number and its unit. The texts for every whole
/// number between the instrument's bounds are made when it starts, so a climbing number makes no
/// string; a number outside them (bounds changed later) is written afresh. Units and the monitors'
/// marks (SYS, DIA, BPM) read the same in every language the game speaks.
/// </summary>
public sealed class ReadoutTexts(string prefix, string suffix)
{
    // More numbers than any instrument shows; wider bounds are written as they come.
    private const long MostTexts = 1000;

    private string[] texts = [];
    private long lowest;
    private long shownWhole;
    private string? shownText;

    /// <summary>Makes the texts for the numbers <see cref="Readout.Climb"/> keeps between these bounds.</summary>
    public void Prepare(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max))
        {
            texts = [];
            return;
        }

        var low = Readout.Whole(MathF.Min(min, max));
        var high = Readout.Whole(max);
        if (high - low >= MostTexts)
        {
            texts = [];
            return;
        }

        lowest = low;
        texts = new string[high - low + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Make(low + i);
        }
    }

    /// <summary>Writes the value, rounded, unless the label already shows what this display last wrote for that number.</summary>
    public void Write(TextLabel? label, float value)
    {
        if (label is null)
        {
            return;
        }

        var whole = Readout.Whole(value);
        if (shownText is not null && whole == shownWhole && ReferenceEquals(label.Text, shownText))
        {
            return;
        }

        var index = whole - lowest;
        label.ShowTranslated(index >= 0 && index < texts.Length ? texts[index] : Make(whole));
        shownWhole = whole;
        shownText = label.Text;
    }

    private string Make(long whole) => prefix + Readout.Digits(whole) + suffix;
}
