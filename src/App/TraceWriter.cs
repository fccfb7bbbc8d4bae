using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;

namespace App;

/// <summary>
/// Prints the world's notable happenings as one JSON object per line, and once a second of real time
/// a digest of the world's state, so two runs of one seed or script can be compared line for line.
/// </summary>
public sealed class TraceWriter
{
    private readonly World world;
    private readonly TextWriter output;
    private long lastSecond;

    public TraceWriter(World world, TextWriter output)
    {
        this.world = world;
        this.output = output;
        world.Trace.Emitted += Write;
        world.Scenes.SceneLoaded += scene => Write("scene", new Dictionary<string, object?>
        {
            ["index"] = scene.BuildIndex,
            ["name"] = scene.Name,
        });
        world.Settings.Changed += (key, value) => Write("setting", new Dictionary<string, object?>
        {
            ["key"] = key,
            ["value"] = value,
        });
        world.Audio.SoundStarted += start => Write("sound", new Dictionary<string, object?>
        {
            ["clip"] = start.Clip.Name,
            ["source"] = start.Source.SceneObject.Name,
            ["oneShot"] = start.IsOneShot,
        });
        world.Stepped += WriteStateEverySecond;
    }

    private void WriteStateEverySecond()
    {
        var second = (long)Math.Floor(world.Clock.RealTimeAsDouble + 1e-6);
        if (second == lastSecond)
        {
            return;
        }

        lastSecond = second;
        Write("state", new Dictionary<string, object?>
        {
            ["scene"] = world.Scenes.ActiveSceneName,
            ["digest"] = StateDigest.Of(world).ToString("x16", CultureInfo.InvariantCulture),
        });
    }

    private void Write(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        // Time is in seconds rounded to milliseconds, so 1.23456 is written as 1.235.
        var line = new Dictionary<string, object?>
        {
            ["t"] = Math.Round(world.Clock.RealTimeAsDouble, 3),
            ["kind"] = kind,
        };
        // Copied after the stamp through the indexer, so a field called "t" or "kind" replaces the
        // stamped value instead of throwing.
        foreach (var (key, value) in fields)
        {
            line[key] = value;
        }

        output.WriteLine(JsonSerializer.Serialize(line));
    }
}
