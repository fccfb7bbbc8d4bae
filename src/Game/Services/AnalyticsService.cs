using Engine.Core;

namespace Game.Services;

/// <summary>
/// The analytics service: takes custom, progression and advert events and appends them to
/// "analytics.jsonl" in the data folder, and serves the remote configuration from
/// "remote-config.json" there. Events are taken whether or not it has initialised; the remote
/// configuration needs it initialised. Nothing is kept while analytics is switched off.
/// </summary>
public sealed class AnalyticsService
{
    public const string EventsFileName = "analytics.jsonl";
    private const int KeptEvents = 500;

    private readonly World world;
    private readonly ServiceRunner runner;
    private readonly ServiceSettings settings;
    private readonly string? dataFolder;
    private readonly AnalyticsEventLog eventLog;
    private readonly Queue<AnalyticsEvent> recent = new();
    private IReadOnlyDictionary<string, string> remote = new Dictionary<string, string>();
    private bool initialising;

    internal AnalyticsService(World world, ServiceRunner runner, ServiceSettings settings, string? dataFolder)
    {
        this.world = world;
        this.runner = runner;
        this.settings = settings;
        this.dataFolder = dataFolder;
        eventLog = new AnalyticsEventLog(dataFolder is null ? null : Path.Combine(dataFolder, EventsFileName), world.Log, () => world.UtcNow);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<AnalyticsEvent> Recent => recent;

    /// <summary>Starts initialising; calls while it initialises, or after, change nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized || initialising)
        {
            return;
        }

        if (!settings.Analytics.androidEnabled)
        {
            world.Log.Warning("Analytics is switched off in its settings; it stays uninitialised.");
            return;
        }

        initialising = true;
        runner.After(settings.AnalyticsInitSeconds, () =>
        {
            initialising = false;
            IsInitialized = true;
            ServiceTrace.Emit(world, "analytics.init", ("gameId", settings.Analytics.androidGameID));
        });
    }

    public void CustomEvent(string name) => Record(new CustomEvent(name, []));

    public void CustomEvent(string name, IEnumerable<KeyValuePair<string, string>> parameters) =>
        Record(new CustomEvent(name, parameters.ToArray()));

    public void ProgressionEvent(ProgressionStatus status, string environment, string stage) =>
        Record(new ProgressionEvent(status, environment, stage));

    public void AdEvent(AdEventType adType, string location, string adId, string provider) =>
        Record(new AdEvent(adType, location, adId, provider));

    /// <summary>Fetches the remote configuration; it arrives after the remote delay and then completes.</summary>
    public void RequestRemoteConfig(Action onComplete)
    {
        if (!IsInitialized)
        {
            world.Log.Warning("Remote configuration asked for before analytics initialised; nothing is fetched.");
            return;
        }

        runner.After(settings.RemoteConfigDelaySeconds, () =>
        {
            remote = RemoteConfigFile.Read(dataFolder, world.Log);
            ServiceTrace.Emit(world, "remote.config", ("values", new SortedDictionary<string, string>(remote.ToDictionary(), StringComparer.Ordinal)));
            onComplete();
        });
    }

    /// <summary>A remote value, or the default when the remote configuration has none.</summary>
    public string GetRemoteValue(string key, string defaultValue) => remote.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Whether events are kept: the service's own setting and the grown-ups' switch must both allow it.</summary>
    public bool IsRecording => settings.Analytics.androidEnabled && world.Settings.GetInt(Frame.SettingsKeys.Analytics, 1) == 1;

    /// <summary>Whether any event is kept: in this run's list or in the files.</summary>
    public bool HasKeptEvents => recent.Count > 0 || eventLog.HasFiles;

    /// <summary>Deletes the events kept on this device (the file and its older part, and the run's list).</summary>
    public bool ClearEvents()
    {
        recent.Clear();
        var cleared = eventLog.Clear();
        ServiceTrace.Emit(world, "analytics.clear", ("cleared", cleared));
        return cleared;
    }

    private void Record(AnalyticsEvent e)
    {
        if (!IsRecording)
        {
            return;
        }

        recent.Enqueue(e);
        if (recent.Count > KeptEvents)
        {
            recent.Dequeue();
        }

        eventLog.Append(e, world.Clock.RealTimeAsDouble);
        if (world.Trace.IsListening)
        {
            var fields = new Dictionary<string, object?> { ["event"] = e.Form };
            foreach (var (key, value) in e.Fields())
            {
                fields[key] = value;
            }

            world.Trace.Emit("analytics", fields);
        }
    }
}
