/*
 * Subscribes to trace, scene, settings and audio events in the constructor and funnels them
 * through Write, which stamps and prints each one as it arrives. The subscribed handlers hold this
 * instance, so the caller need not keep a reference.
 */
using System.Text.Json;
using Engine.Core;

namespace App;

/// <summary>Prints the world's notable happenings as one JSON object per line.</summary>
public sealed class TraceWriter
{
    private readonly World world;
    private readonly TextWriter output;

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
