/*
 * Pairs a fixed code with a readable message; each property builds a new record on every read, yet
 * records compare by value, so two NoFill errors are equal.
 */
namespace Game.Services;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(string Code, string Message)
{
    public static AdError NoFill => new("NO_FILL", "No fill.");

    public static AdError NoConsent => new("NO_CONSENT", "No consent answer yet: adverts may not be requested.");

    public static AdError NotInitialised => new("NOT_INITIALISED", "The network was never initialised.");

    /// <summary>
    /// The id is part of the message, so errors for different ids are unequal.
    /// </summary>
    public static AdError InvalidUnit(string unitId) => new("INVALID_UNIT", $"Invalid ad unit id \"{unitId}\".");

    public static AdError NotReady => new("NOT_READY", "The advert is not loaded, already shown or destroyed.");

    public static AdError CouldNotOpen => new("OPEN_FAILED", "The advert could not open.");

    public static AdError Busy => new("BUSY", "Another full-screen advert is on screen.");

    /// <summary>
    /// Gives, for example, "NO_FILL: No fill."
    /// </summary>
    public override string ToString() => $"{Code}: {Message}";
}
