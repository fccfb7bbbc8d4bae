namespace Game.Services;

/// <summary>What the stand-in networks accept as an ad unit, game or placement id.</summary>
public static class AdUnitIds
{
    public const int MaxLength = 200;

    public static bool IsValid(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxLength && !id.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
}
