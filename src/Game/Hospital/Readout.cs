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
    public static void Write(TextLabel? label, string prefix, float value, string suffix) =>
        label?.ShowTranslated(prefix + Digits(value) + suffix);
}
