using Engine.UI;

namespace Game.Hospital;

/// <summary>
/// What one display writes: its prefix, the whole number and its unit. The texts for every whole
/// number between the instrument's bounds are made when it starts, so a climbing number makes no
/// string. Units and the monitors' marks (SYS, DIA, BPM) read the same in every language the game
/// speaks.
/// </summary>
public sealed class ReadoutTexts(string prefix, string suffix)
{
    private readonly NumberTexts texts = new(whole => prefix + Readout.Digits(whole) + suffix);
    private long shownWhole;
    private string? shownText;

    /// <summary>Makes the texts for the numbers <see cref="Readout.Climb"/> keeps between these bounds.</summary>
    public void Prepare(float min, float max)
    {
        if (float.IsFinite(min) && float.IsFinite(max))
        {
            texts.Prepare(Readout.Whole(MathF.Min(min, max)), Readout.Whole(max));
        }
        else
        {
            texts.Prepare(0, -1);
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

        label.ShowTranslated(texts.Of(whole));
        shownWhole = whole;
        shownText = label.Text;
    }
}
