using System.Globalization;

namespace Game.Tests.Soak;

/// <summary>
/// How long and with which seeds the soak plays, from the environment: SOAK_MINUTES of simulated
/// play per scene (default 1), SOAK_SEEDS a comma list (default "1"), SOAK_SCENES an optional comma
/// list of build indices to play alone. CI sets the long run; a plain test run stays short.
/// </summary>
public static class SoakOptions
{
    public const double DefaultMinutes = 1d;

    public static double Minutes => Number("SOAK_MINUTES") ?? DefaultMinutes;

    public static IReadOnlyList<int> Seeds => Integers("SOAK_SEEDS") ?? [1];

    /// <summary>The scenes to play; null plays every registered scene.</summary>
    public static IReadOnlyList<int>? Scenes => Integers("SOAK_SCENES");

    private static double? Number(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0d && double.IsFinite(value)
                ? value
                : throw new FormatException($"{variable} needs a positive number, not '{text}'.")
            : null;

    private static int[]? Integers(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    ? n
                    : throw new FormatException($"{variable} needs whole numbers separated by commas, not '{text}'."))
                .ToArray()
            : null;
}
