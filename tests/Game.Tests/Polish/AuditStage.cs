using Engine.Hosting;
using Game.Services;

namespace Game.Tests.Polish;

/// <summary>
/// One screen of the button audit: a scene started for an entry (with the app's advert and consent
/// services when <paramref name="WithServices"/>), then played by input script lines to the moment its
/// buttons show. Each press starts from a fresh game brought here again.
/// </summary>
public sealed record AuditStage(int Scene, string Screen, string Moves, int Entry = 0, bool WithServices = false)
{
    /// <summary>Longer than any audit's moves take; a script still running then has hung.</summary>
    private const float ScriptLimitSeconds = 300f;

    /// <summary>The lines of a test script before the first line that is <paramref name="stopLine"/>.</summary>
    public static string ScriptUpTo(string file, string stopLine) =>
        string.Join('\n', File.ReadLines(TestFiles.Script(file)).TakeWhile(l => l.Trim() != stopLine));

    public HeadlessHost Reach()
    {
        var host = GameHost.Create();
        if (WithServices)
        {
            GameServices.Install(host.World, dataFolder: null);
        }

        Game.Frame.GameManager.Instance.SelectionHandler = Entry;
        host.Start(Scene);
        var moves = InputScript.Parse(Moves).Where(c => c is not ScriptCommand.ExpectScene and not ScriptCommand.ExpectSetting).ToArray();
        var runner = host.Play(moves, ScriptLimitSeconds);

        host.PointerUp();
        host.StepFrame();
        Assert.True(runner.Failure is null, $"{this}: {runner.Failure}");
        Assert.True(runner.IsFinished, $"{this}: the moves did not end.");
        return host;
    }

    public override string ToString() => $"scene {Scene} ({Screen})";
}
