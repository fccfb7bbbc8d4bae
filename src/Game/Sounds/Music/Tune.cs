namespace Game.Sounds.Music;

/// <summary>A looping tune: tempo, bars and the voices that play in it.</summary>
public sealed record Tune(string Name, double Tempo, int BeatsPerBar, int Bars, IReadOnlyList<Voice> Voices)
{
    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>Seconds of one pass; the tails of the last notes ring on into the start of the next.</summary>
    public double Duration => Bars * BeatsPerBar * SecondsPerBeat;
}
