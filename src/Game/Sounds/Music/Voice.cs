namespace Game.Sounds.Music;

/// <summary>
/// One instrument's part of a tune. An echo repeats every note <see cref="EchoBeats"/> later
/// at <see cref="EchoGain"/>, a cheap room that wraps round the loop like everything else.
/// </summary>
public sealed record Voice(Instrument Instrument, IReadOnlyList<Note> Notes, double Gain)
{
    public double EchoBeats { get; init; }

    public double EchoGain { get; init; }
}
