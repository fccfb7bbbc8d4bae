using System.Globalization;
using Game.Sounds;
using Game.Sounds.Levels;

namespace Game.Benchmarks.Sounds;

/// <summary>
/// Renders every sound of the bank and prints its levels as a Markdown table, by kind and loudest
/// first, then a few busy moments of play (<see cref="BusyMixMeasure"/>).
/// </summary>
internal static class SoundLevelsMeasure
{
    public static int Run(TextWriter output)
    {
        var bank = new SoundBank();
        var rows = bank.MakeAll()
            .Select(clip => (Clip: clip, Kind: bank.KindOf(clip.Name), Reading: LoudnessMeter.Measure(clip.Samples, clip.SampleRate, bank.IsLoop(clip.Name))))
            .OrderBy(row => row.Kind)
            .ThenByDescending(row => row.Reading.Loudness)
            .ToArray();
        output.WriteLine("| sound | kind | seconds | peak dBFS | RMS dBFS | loudness LUFS | above 3 kHz dBFS |");
        output.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (clip, kind, reading) in rows)
        {
            var loop = bank.IsLoop(clip.Name) ? " (loop)" : "";
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {clip.Name} | {kind}{loop} | {clip.Length:0.00} | {reading.Peak:0.0} | {reading.Rms:0.0} | {reading.Loudness:0.0} | {reading.HighBand:0.0} |"));
        }

        output.WriteLine();
        BusyMixMeasure.Run(bank, output);
        return 0;
    }
}
