using Engine.Core;
using Engine.Hosting;
using Game.Frame;

namespace Game.Tests.Fuel;

/// <summary>Opens a fuel scene for a chosen vehicle and plays input scripts on it.</summary>
internal static class FuelPlay
{
    public static HeadlessHost Open(int scene, int vehicle, Action<HeadlessHost>? before = null)
    {
        var host = GameHost.Create();
        GameManager.Instance.SelectionHandler = vehicle;
        before?.Invoke(host);
        host.Start(scene);
        host.StepFrame();
        return host;
    }

    /// <summary>Plays a script from the Scripts folder to its end, calling <paramref name="everyFrame"/> after each frame.</summary>
    public static void Play(HeadlessHost host, string script, float seconds, Action? everyFrame = null) =>
        Play(host, ScriptPlay.Load(script), seconds, everyFrame);

    public static void Play(HeadlessHost host, IReadOnlyList<ScriptCommand> commands, float seconds, Action? everyFrame = null)
    {
        var runner = host.Play(commands, seconds, () =>
        {
            everyFrame?.Invoke();
        });

        Assert.Null(runner.Failure);
        Assert.True(runner.IsFinished);
    }

    /// <summary>The first lines of a script, to stop it part of the way.</summary>
    public static IReadOnlyList<ScriptCommand> Lines(string script, int count) =>
        ScriptPlay.Load(script).Take(count).ToArray();

    public static SceneObject Get(this HeadlessHost host, string name) =>
        host.World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public static T Get<T>(this HeadlessHost host, string name) where T : class => host.Get(name).GetRequiredComponent<T>();


    /// <summary>An object of the shown vehicle: every vehicle's set-up uses the same names.</summary>
    public static SceneObject Active(this HeadlessHost host, string name) =>
        host.World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    public static T Active<T>(this HeadlessHost host, string name) where T : class => host.Active(name).GetRequiredComponent<T>();
}
