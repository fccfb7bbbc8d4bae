using System.Text.RegularExpressions;

namespace Game.Ads;

/// <summary>The store's app-details link for a package, built only from a well-formed package name.</summary>
public static partial class RatingLink
{
    /// <summary>The link, or null when the package name is not a dotted name of letters, digits and underscores.</summary>
    public static string? Details(string storeLink, string? packageName) =>
        packageName is not null && PackageName().IsMatch(packageName) ? storeLink + Uri.EscapeDataString(packageName) : null;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant, 100)]
    private static partial Regex PackageName();
}
