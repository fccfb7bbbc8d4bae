namespace Game.Sounds.Music;

/// <summary>Reads note names such as "C4", "F#5" or "Bb3" as MIDI numbers (C4 = 60).</summary>
public static class NoteName
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static int ToMidi(string name)
    {
        var length = PitchClassLength(name);
        if (length == 0 || !int.TryParse(name.AsSpan(length), out var octave))
        {
            throw new FormatException($"\"{name}\" is not a note name such as C4, F#5 or Bb3.");
        }

        return ((octave + 1) * 12) + PitchClass(name.AsSpan(0, length));
    }

    /// <summary>The pitch class (0 = C .. 11 = B) of a name without octave, such as "F#".</summary>
    public static int PitchClass(ReadOnlySpan<char> name)
    {
        if (name.Length is < 1 or > 2 || name[0] is < 'A' or > 'G')
        {
            throw new FormatException($"\"{name}\" is not a pitch name such as C, F# or Bb.");
        }

        var semitone = NaturalSemitones[name[0] - 'A'];
        if (name.Length == 2)
        {
            semitone += name[1] switch
            {
                '#' => 1,
                'b' => -1,
                _ => throw new FormatException($"\"{name}\" has an accidental other than # or b."),
            };
        }

        return (semitone + 12) % 12;
    }

    /// <summary>Length of the letter and accidental at the start of <paramref name="text"/> (0 if none).</summary>
    public static int PitchClassLength(ReadOnlySpan<char> text)
    {
        if (text.Length == 0 || text[0] is < 'A' or > 'G')
        {
            return 0;
        }

        return text.Length > 1 && text[1] is '#' or 'b' ? 2 : 1;
    }
}
