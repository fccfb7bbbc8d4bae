using Engine.Core;

namespace Game.Services;

/// <summary>
/// Puts what the services do on the world's trace, for the command line's --trace. The fields come
/// as a span, so a call with nobody listening makes no array for them.
/// </summary>
internal static class ServiceTrace
{
    public static void Emit(World world, string kind, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (!world.Trace.IsListening)
        {
            return;
        }

        var map = new Dictionary<string, object?>(fields.Length);
        foreach (var (key, value) in fields)
        {
            map[key] = value;
        }

        world.Trace.Emit(kind, map);
    }
}
