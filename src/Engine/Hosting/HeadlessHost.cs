using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames of a fixed step, input injected by the caller. This is the
/// test harness, and what the command line uses for headless runs.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(WorldOptions? options = null, float step = DefaultStep)
    {
        World = new World(options);
        Step = step;
    }

    public World World { get; }

    public float Step { get; }

    /// <summary>Loads a registered scene at once, as the platform does at start-up.</summary>
    public HeadlessHost Start(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        World.Scenes.ApplyPendingLoad();
        return this;
    }

    public void StepFrame() => World.Step(Step);

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(Step);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds) => StepFrames(FramesFor(seconds));

    /// <summary>Steps frames until the condition holds, at most <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step(Step);
        }

        return condition();
    }

    public int FramesFor(float seconds) => (int)Math.Ceiling((seconds / Step) - 1e-4);
}
