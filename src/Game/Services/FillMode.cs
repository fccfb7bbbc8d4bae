namespace Game.Services;

/// <summary>Whether a stand-in network serves what is asked of it.</summary>
public enum FillMode
{
    Always,
    Never,

    /// <summary>A share of the requests, drawn from the run's seeded source so a seeded run repeats.</summary>
    Rate,
}
