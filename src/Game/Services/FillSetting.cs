namespace Game.Services;

/// <summary>How often a stand-in network fills a load (or fails a show): always, never, or at a seeded rate.</summary>
public sealed record FillSetting(FillMode Mode, double Rate = 0.5, int Seed = 1)
{
    public static FillSetting Always => new(FillMode.Always);

    public static FillSetting Never => new(FillMode.Never);

    public static FillSetting WithRate(double rate, int seed) => new(FillMode.Rate, Math.Clamp(rate, 0d, 1d), seed);

    /// <summary>A fresh draw sequence: each call answers whether this request is served.</summary>
    public Func<bool> NewDraw()
    {
        switch (Mode)
        {
            case FillMode.Always:
                return static () => true;
            case FillMode.Never:
                return static () => false;
            default:
                var random = new Random(Seed);
                var rate = Rate;
                return () => random.NextDouble() < rate;
        }
    }
}
