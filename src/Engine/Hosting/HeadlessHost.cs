using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames of a fixed step, input injected by the caller. This is the
/// test harness, and what the command line uses for headless runs.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    /// <summary>The seed of a headless world whose options give none: a headless run always replays.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The wall-clock start of a headless world whose options give none.</summary>
    public static readonly DateTimeOffset DefaultStartTime = new(2026, 1, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Without a link opener of its own, the world only records the links it opens; without a seed or
    /// a start time it takes <see cref="DefaultSeed"/> and <see cref="DefaultStartTime"/>.
    /// </summary>
    public HeadlessHost(WorldOptions? options = null, float step = DefaultStep)
    {
        options ??= new WorldOptions();
        World = new World(options with
        {
            LinkOpener = options.LinkOpener ?? new RecordingLinkOpener(),
            RandomSeed = options.RandomSeed ?? DefaultSeed,
            StartTime = options.StartTime ?? DefaultStartTime,
        });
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

    /// <summary>Presses the primary pointer at a screen point from the next frame.</summary>
    public HeadlessHost PointerDown(Vector2 screen)
    {
        World.Input.SetPointerPosition(screen);
        World.Input.SetMouseButton(0, true);
        return this;
    }

    public HeadlessHost PointerMove(Vector2 screen)
    {
        World.Input.SetPointerPosition(screen);
        return this;
    }

    public HeadlessHost PointerUp()
    {
        World.Input.SetMouseButton(0, false);
        return this;
    }

    public HeadlessHost PointerDownWorld(Vector2 world) => PointerDown(ToScreen(world));

    public HeadlessHost PointerMoveWorld(Vector2 world) => PointerMove(ToScreen(world));

    /// <summary>Presses for one frame, then releases for one frame.</summary>
    public HeadlessHost Tap(Vector2 screen) => Pulse(() => PointerDown(screen), () => PointerUp());

    public HeadlessHost TapWorld(Vector2 world) => Tap(ToScreen(world));

    /// <summary>Presses for one frame, moves in a straight line over <paramref name="seconds"/>, then releases for one frame.</summary>
    public HeadlessHost Drag(Vector2 fromScreen, Vector2 toScreen, float seconds)
    {
        PointerDown(fromScreen);
        StepFrame();
        var frames = Math.Max(1, FramesFor(seconds));
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(fromScreen, toScreen, (float)i / frames));
            StepFrame();
        }

        PointerUp();
        StepFrame();
        return this;
    }

    public HeadlessHost DragWorld(Vector2 fromWorld, Vector2 toWorld, float seconds) =>
        Drag(ToScreen(fromWorld), ToScreen(toWorld), seconds);

    public HeadlessHost KeyDown(Key key)
    {
        World.Input.SetKey(key, true);
        return this;
    }

    public HeadlessHost KeyUp(Key key)
    {
        World.Input.SetKey(key, false);
        return this;
    }

    /// <summary>Holds a key for one frame, then releases it for one frame.</summary>
    public HeadlessHost PressKey(Key key) => Pulse(() => KeyDown(key), () => KeyUp(key));

    public HeadlessHost TouchDown(int fingerId, Vector2 screen)
    {
        World.Input.SetTouch(fingerId, screen);
        return this;
    }

    public HeadlessHost TouchMove(int fingerId, Vector2 screen) => TouchDown(fingerId, screen);

    /// <summary>Lifts a finger, after moving it to <paramref name="screen"/> when given.</summary>
    public HeadlessHost TouchUp(int fingerId, Vector2? screen = null)
    {
        if (screen is { } at)
        {
            TouchMove(fingerId, at);
        }

        World.Input.ReleaseTouch(fingerId);
        return this;
    }

    /// <summary>A world point on the screen, through the main camera.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no camera to place a world point on the screen.");
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private HeadlessHost Pulse(Action press, Action release)
    {
        press();
        StepFrame();
        release();
        StepFrame();
        return this;
    }
}
