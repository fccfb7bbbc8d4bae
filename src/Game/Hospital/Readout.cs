using System.Globalization;

namespace Game.Hospital;

/// <summary>How an instrument's number climbs and how it is written.</summary>
public static class Readout
{
    /// <summary>The value moved by its rate over a frame, kept within its bounds (the upper bound wins if they cross).</summary>
    public static float Climb(float value, float rate, float min, float max, float deltaTime) =>
        MathF.Min(MathF.Max(value + (rate * deltaTime), min), max);

    /// <summary>The value rounded to the nearest whole number, halves to the even one.</summary>
    public static long Whole(float value) => (long)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The value rounded to the nearest whole number, halves to the even one, as plain digits.</summary>
    public static string Digits(float value) => Whole(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole number as plain digits.</summary>
    public static string Digits(long whole) => whole.ToString(CultureInfo.InvariantCulture);
}
