namespace Engine.Core;

/// <summary>
/// Notable happenings (scene loads, settings writes, sounds, analytics) for the command line's
/// <c>--trace</c>; nothing is collected unless someone listens.
/// </summary>
public sealed class Trace
{
    public event Action<string, IReadOnlyDictionary<string, object?>>? Emitted;

    public bool IsListening => Emitted is not null;

    public void Emit(string kind, IReadOnlyDictionary<string, object?> fields) => Emitted?.Invoke(kind, fields);
}
