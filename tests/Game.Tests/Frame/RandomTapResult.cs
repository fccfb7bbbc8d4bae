using System.Globalization;

namespace Game.Tests.Frame;

/// <summary>What the random-tap probe saw: passes out of attempts, and how far a child got on average.</summary>
public sealed record RandomTapResult(int Attempts, int Passes, double MeanTries, double MeanSeconds)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Passes} passes in {Attempts} attempts of {RandomTapProbe.TapsPerAttempt} random taps; {MeanTries:0.00} whole answers and {MeanSeconds / 60d:0.0} minutes an attempt");
}
