namespace Game.Sounds.Music;

/// <summary>Turns a chord per bar and a one-bar pattern into notes: bass lines, arpeggios, strums.</summary>
public static class Accompaniment
{
    /// <summary>One note per step, the step's pick from each bar's voicing.</summary>
    public static IReadOnlyList<Note> Pattern(
        IReadOnlyList<Chord> bars, int beatsPerBar, IReadOnlyList<PatternStep> steps, Func<Chord, IReadOnlyList<int>> voicing)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var tones = voicing(bars[bar]);
            foreach (var step in steps)
            {
                var midi = tones[step.Pick % tones.Count] + (12 * (step.Pick / tones.Count));
                notes.Add(new Note((bar * beatsPerBar) + step.Beat, step.Beats, midi, step.Velocity));
            }
        }

        return notes;
    }

    /// <summary>The whole voicing on every step, each tone <paramref name="spreadBeats"/> after the one below, like a strum.</summary>
    public static IReadOnlyList<Note> Strum(
        IReadOnlyList<Chord> bars, int beatsPerBar, IReadOnlyList<PatternStep> steps, Func<Chord, IReadOnlyList<int>> voicing, double spreadBeats)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var tones = voicing(bars[bar]);
            foreach (var step in steps)
            {
                for (var i = 0; i < tones.Count; i++)
                {
                    var delay = i * spreadBeats;
                    notes.Add(new Note((bar * beatsPerBar) + step.Beat + delay, step.Beats - delay, tones[i], step.Velocity));
                }
            }
        }

        return notes;
    }

    /// <summary>
    /// A drum line from a one-bar grid: "x" a full hit, "o" a soft one, "." a rest, each
    /// character <paramref name="stepBeats"/> long; the bar repeats <paramref name="bars"/> times.
    /// </summary>
    public static IReadOnlyList<Note> Rhythm(string grid, double stepBeats, int bars, int beatsPerBar)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < bars; bar++)
        {
            for (var step = 0; step < grid.Length; step++)
            {
                var velocity = grid[step] switch
                {
                    'x' => 1.0,
                    'o' => 0.5,
                    '.' => 0.0,
                    var other => throw new FormatException($"'{other}' in \"{grid}\" is not x, o or ."),
                };
                if (velocity > 0)
                {
                    notes.Add(new Note((bar * beatsPerBar) + (step * stepBeats), stepBeats, 0, velocity));
                }
            }
        }

        return notes;
    }
}
