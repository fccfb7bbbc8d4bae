using System.Globalization;
using Engine.UI;

namespace Game.Hospital;

/// <summary>How an instrument's number climbs and how it is written.</summary>
public static class Readout
{
    /// <summary>The value moved by its rate over a frame, kept within its bounds (the upper bound wins if they cross).</summary>
    public static float Climb(float value, float rate, float min, float max, float deltaTime) =>
        MathF.Min(MathF.Max(value + (rate * deltaTime), min), max);

    /// <summary>The value rounded to the nearest whole number, halves to the even one, as plain digits.</summary>
    public static string Digits(float value) =>
        ((long)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Units and the monitors' marks (SYS, DIA, BPM) read the same in every language the game speaks.</summary>
    /// <remarks>The text is made only when the number changed or something else wrote the label since.</remarks>
    public static void Write(TextLabel? label, string prefix, float value, string suffix, ref ShownReadout shown)
    {
        if (label is null)
        {
            return;
        }

        var whole = (long)MathF.Round(value, MidpointRounding.ToEven);
        if (shown.Text is not null && whole == shown.Whole && ReferenceEquals(label.Text, shown.Text))
        {
            return;
        }

        label.ShowTranslated(prefix + Digits(value) + suffix);
        shown = new ShownReadout { Whole = whole, Text = label.Text };
    }
}
