namespace Engine.Device;

/// <summary>The debug log: information, warnings and errors, kept and passed to any listener.</summary>
public sealed class Log
{
    private const int Kept = 2000;
    // Room for every kept line from the start, so logging never grows the queue during play.
    private readonly Queue<LogEntry> recent = new(Kept);

    /// <summary>Raised for every line; the desktop host prints them, tests read <see cref="Recent"/>.</summary>
    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Recent => recent;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string text) => recent.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    private void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }
        else if (level == LogLevel.Warning)
        {
            WarningCount++;
        }

        var entry = new LogEntry(level, message);
        if (recent.Count == Kept)
        {
            recent.Dequeue();
        }

        recent.Enqueue(entry);

        Written?.Invoke(entry);
    }
}
