using Engine.Core;

namespace Game.Services;

/// <summary>
/// How often a stand-in network fills a load (or fails a show): always, never, or at a rate drawn
/// from the run's seeded source; <see cref="Seed"/> picks one of its sequences, so two settings with
/// the same rate need not fail together.
/// </summary>
public sealed record FillSetting(FillMode Mode, double Rate = 0.5, int Seed = 1)
{
    public static FillSetting Always => new(FillMode.Always);

    public static FillSetting Never => new(FillMode.Never);

    public static FillSetting WithRate(double rate, int seed) => new(FillMode.Rate, Math.Clamp(rate, 0d, 1d), seed);

    /// <summary>A fresh draw sequence for one use (a network's fill): each call answers whether this request is served.</summary>
    public Func<bool> NewDraw(World world, string purpose)
    {
        switch (Mode)
        {
            case FillMode.Always:
                return static () => true;
            case FillMode.Never:
                return static () => false;
            default:
                var random = world.RandomFor(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{purpose}.{Seed}"));
                var rate = Rate;
                return () => random.NextDouble() < rate;
        }
    }
}
