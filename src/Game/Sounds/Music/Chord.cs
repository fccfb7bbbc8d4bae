namespace Game.Sounds.Music;

/// <summary>A chord by name: a root with "" (major), "m" (minor) or "7" (dominant seventh).</summary>
public sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    private static readonly int[] Major = [0, 4, 7];
    private static readonly int[] Minor = [0, 3, 7];
    private static readonly int[] Seventh = [0, 4, 7, 10];

    public static Chord Parse(string name)
    {
        var length = NoteName.PitchClassLength(name);
        var root = length == 0 ? throw new FormatException($"\"{name}\" does not start with a root such as C or Bb.") : NoteName.PitchClass(name.AsSpan(0, length));
        var intervals = name[length..] switch
        {
            "" => Major,
            "m" => Minor,
            "7" => Seventh,
            var other => throw new FormatException($"\"{other}\" in \"{name}\" is not a chord kind (use nothing, m or 7)."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>One chord per bar: names split by spaces, "|" allowed between groups.</summary>
    public static IReadOnlyList<Chord> Progression(string bars) =>
        bars.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();

    /// <summary>Root position: the root at or just above <paramref name="floor"/>, the other tones stacked on it.</summary>
    public IReadOnlyList<int> RootPosition(int floor)
    {
        var root = floor + ((Root - floor) % 12 + 12) % 12;
        return Intervals.Select(interval => root + interval).ToArray();
    }

    /// <summary>Close position: every tone within the octave from <paramref name="floor"/>, lowest first.</summary>
    public IReadOnlyList<int> Closed(int floor) =>
        Intervals.Select(interval => floor + ((Root + interval - floor) % 12 + 12) % 12).Order().ToArray();
}
