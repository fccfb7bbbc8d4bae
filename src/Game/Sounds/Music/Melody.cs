namespace Game.Sounds.Music;

/// <summary>
/// Writes melodies as text: notes "E5:1" (name and beats), rests "r:0.5", bars split by "|".
/// Every bar must add up to the tune's bar length, so a slip in the writing fails at once
/// instead of shifting the rest of the tune.
/// </summary>
public static class Melody
{
    public static IReadOnlyList<Note> Parse(string score, int beatsPerBar, double velocity = 1)
    {
        var notes = new List<Note>();
        var bars = score.Split('|', StringSplitOptions.TrimEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var beat = 0.0;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (name, beats) = ReadToken(token);
                if (name != "r")
                {
                    notes.Add(new Note((bar * beatsPerBar) + beat, beats, NoteName.ToMidi(name), velocity));
                }

                beat += beats;
            }

            if (Math.Abs(beat - beatsPerBar) > 1e-9)
            {
                throw new FormatException($"Bar {bar + 1} (\"{bars[bar]}\") lasts {beat} beats, not {beatsPerBar}.");
            }
        }

        return notes;
    }

    private static (string Name, double Beats) ReadToken(string token)
    {
        var colon = token.IndexOf(':');
        if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture, out var beats) || beats <= 0)
        {
            throw new FormatException($"\"{token}\" is not a note such as E5:1 or a rest such as r:0.5.");
        }

        return (token[..colon], beats);
    }
}
