namespace Game.Sounds.Levels;

/// <summary>
/// The loudness (LUFS) a kind of sound is made at, and the band it must stay in: a clip too peaky to
/// reach its target within the peak ceiling may fall short by <see cref="Shortfall"/>, never more;
/// none may be louder than <see cref="Target"/> + <see cref="Excess"/>.
/// </summary>
public readonly record struct LevelBand(double Target, double Shortfall, double Excess)
{
    public double Quietest => Target - Shortfall;

    public double Loudest => Target + Excess;

    public bool Contains(double loudness) => loudness >= Quietest && loudness <= Loudest;
}
