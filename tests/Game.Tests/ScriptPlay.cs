using Engine.Hosting;

namespace Game.Tests;

/// <summary>Plays input scripts into a headless game, as --script does in a window.</summary>
public static class ScriptPlay
{
    /// <summary>A script kept with the tests' sources, parsed.</summary>
    public static IReadOnlyList<ScriptCommand> Load(string file) => InputScript.Parse(File.ReadAllText(TestFiles.Script(file)));

    /// <summary>
    /// Feeds the commands frame by frame until they end, <paramref name="seconds"/> have passed or
    /// <paramref name="until"/> holds; <paramref name="everyFrame"/> looks on after each frame. The
    /// runner tells whether the script finished and why it failed, for the test to assert.
    /// </summary>
    public static ScriptRunner Play(
        this HeadlessHost host,
        IReadOnlyList<ScriptCommand> commands,
        float seconds,
        Action? everyFrame = null,
        Func<bool>? until = null,
        Action? step = null)
    {
        var runner = new ScriptRunner(host.World, commands, host.Step);
        for (var frame = 0; frame < host.FramesFor(seconds) && !runner.IsFinished && until?.Invoke() != true; frame++)
        {
            runner.BeforeStep();
            (step ?? host.StepFrame)();
            everyFrame?.Invoke();
        }

        return runner;
    }

    public static ScriptRunner PlayScript(this HeadlessHost host, string file, float seconds, Action? everyFrame = null) =>
        host.Play(Load(file), seconds, everyFrame);

    /// <summary>Whether an object of that name is active in the scene.</summary>
    public static bool Shown(this HeadlessHost host, string name) => host.World.Find(name) is not null;
}
