using System.Globalization;
using System.Text;

namespace Game.Tests.Soak;

/// <summary>What one soak run saw: time, input, faults, softlock checks and the settings file.</summary>
public sealed class SoakReport(int scene, int seed)
{
    private readonly Dictionary<string, float> timeByScene = [];
    private readonly Dictionary<string, int> sounds = [];

    public int Scene { get; } = scene;

    public int Seed { get; } = seed;

    public float SimulatedSeconds { get; set; }

    public float SecondsInScene { get; set; }

    /// <summary>Time in the scene with the game paused (the settings panel open).</summary>
    public float SecondsPaused { get; set; }

    public long Frames { get; set; }

    public double WallSeconds { get; set; }

    public int Gestures { get; set; }

    public int BackPresses { get; set; }

    public int Restarts { get; set; }

    public int Exceptions { get; set; }

    /// <summary>Links that left the game: random play must never get one past the grown-up check.</summary>
    public int LinksOpened { get; set; }

    /// <summary>Whole answers the monkey typed on the grown-up check.</summary>
    public int GrownUpTries { get; set; }

    /// <summary>The first error lines of the log, with the time and scene they came in.</summary>
    public List<string> Errors { get; } = [];

    public List<EscapeResult> Checks { get; } = [];

    public IEnumerable<EscapeResult> Softlocks => Checks.Where(c => !c.Left);

    public List<string> Variants { get; } = [];

    public string? SettingsProblem { get; set; }

    /// <summary>The command that plays this run again exactly: the scene, the seed and the length are all it depends on.</summary>
    public string ReplayCommand(double minutes) => string.Create(CultureInfo.InvariantCulture,
        $"SOAK_SCENES={Scene} SOAK_SEEDS={Seed} SOAK_MINUTES={minutes} dotnet test tests/Game.Tests --filter Category=Soak");

    /// <summary>Everything the run saw but its wall time: two runs of one scene, seed and length agree on it.</summary>
    public string Course() => string.Join("\n", Summary().Split('\n').Skip(1));

    public void AddTime(string sceneName, float seconds) =>
        timeByScene[sceneName] = timeByScene.GetValueOrDefault(sceneName) + seconds;

    /// <summary>Sounds started in the scene under test: a measure of how much of it the monkey reached.</summary>
    public void AddSound(string clip) => sounds[clip] = sounds.GetValueOrDefault(clip) + 1;

    public string Summary()
    {
        var text = new StringBuilder();
        var fps = WallSeconds > 0d ? Frames / WallSeconds : 0d;
        var mode = (SoakGame.IsKiosk(Seed) ? " kiosk" : "") + (SoakGame.IsOffline(Seed) ? " offline" : "");
        text.AppendLine(CultureInfo.InvariantCulture, $"Soak of scene {Scene}, seed {Seed}{mode}: {SecondsInScene / 60f:0.0} min in the scene ({SecondsPaused / 60f:0.0} paused), {SimulatedSeconds / 60f:0.0} min in all, {Frames} frames in {WallSeconds:0.0} s ({fps:0} frames/s)");
        text.AppendLine(CultureInfo.InvariantCulture, $"  {Gestures} gestures, {BackPresses} back presses, {Restarts} restarts, {Exceptions} exceptions, {Errors.Count} error lines kept, {GrownUpTries} grown-up check tries, {LinksOpened} links opened");
        text.AppendLine(CultureInfo.InvariantCulture, $"  softlock checks: {Checks.Count}, stuck {Softlocks.Count()}, slowest way out {(Checks.Count > 0 ? Checks.Max(c => c.Seconds) : 0f):0.0} s");
        text.AppendLine(CultureInfo.InvariantCulture, $"  time by scene: {string.Join(", ", timeByScene.OrderByDescending(t => t.Value).Select(t => $"{t.Key} {t.Value:0}s"))}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  sounds in the scene: {string.Join(", ", sounds.OrderByDescending(t => t.Value).Select(t => $"{t.Key} {t.Value}"))}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  set-ups: {string.Join("; ", Variants.Distinct())}");
        text.AppendLine($"  settings file: {SettingsProblem ?? "intact"}");
        foreach (var error in Errors)
        {
            text.AppendLine("  error: " + error);
        }

        foreach (var stuck in Softlocks)
        {
            text.AppendLine("  " + stuck);
        }

        return text.ToString();
    }
}
