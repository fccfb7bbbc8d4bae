namespace Game.Services;

/// <summary>Whether a stand-in network serves what is asked of it.</summary>
public enum FillMode
{
    Always,
    Never,

    /// <summary>A share of the requests, drawn from a seeded sequence so a run can be repeated.</summary>
    Rate,
}
