using Engine.Audio;
using Engine.Device;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// The running game: its scenes, clocks and subsystems, stepped one frame at a time by a host.
/// Each frame runs, in order: clocks, input, pointer-on-collider events, first frames, updates,
/// timed sequences, tweens, sound, physics contacts, destroys, then a requested scene load. Drawing
/// is the host's, after the step. While the app is paused the game's part of that stands still.
/// </summary>
public sealed class World
{
    public const string FocusPauseReason = "focus";

    private static readonly Action<Behaviour> PauseCall = static b => b.OnApplicationPause(true);
    private static readonly Action<Behaviour> ResumeCall = static b => b.OnApplicationPause(false);

    private readonly OrderedMembers<SceneObject> keptRoots = new();
    private readonly HashSet<string> pauseReasons = [];
    // Room for a few destroys at once from the start, so the first ones of play allocate nothing.
    private readonly List<(double At, SceneObject? Object, Component? Component)> pendingDestroys = new(8);
    private readonly List<(double At, SceneObject? Object, Component? Component)> dueDestroys = new(8);
    private readonly RandomStreams streams;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        streams = new RandomStreams(Options.RandomSeed ?? System.Random.Shared.Next());
        Random = new Random(streams.Seed);
        Log = Options.Log ?? new Log();
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Registries = new Registries(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(this);
        Rendering = new RenderingSystem(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(this);
        UI = new UISystem(this);
        Audio = new AudioSystem(this);
        Settings = new SettingsStore(Options.SettingsFile, Log, Options.SettingsRules);
        Device = new DeviceServices(Log, Options.LinkOpener, Quit, Options.RandomSeed is null ? null : RandomFor("device.ids"));
        Current = this;
    }

    /// <summary>Raised after each frame, scene load included: for watchers (the trace), which must change nothing.</summary>
    public event Action? Stepped;

    /// <summary>The world most recently created: the game's static entry points use it.</summary>
    public static World? Current { get; private set; }

    public WorldOptions Options { get; }

    public Log Log { get; }

    public Trace Trace { get; } = new();

    public Clock Clock { get; }

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public TweenManager Tweens { get; }

    public RenderingSystem Rendering { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public UISystem UI { get; }

    public AudioSystem Audio { get; }

    public SettingsStore Settings { get; }

    public DeviceServices Device { get; }

    /// <summary>The source of the game's one-off random choices, seeded from the options so a seeded run replays.</summary>
    public Random Random { get; }

    /// <summary>The run's seed: the options' one, or drawn at start for ordinary play.</summary>
    public int Seed => streams.Seed;

    /// <summary>The wall-clock time now: the machine's, or in a replayable run the fixed start plus the game's real time.</summary>
    public DateTimeOffset UtcNow => Options.StartTime is { } start ? start.AddSeconds(Clock.RealTimeAsDouble) : DateTimeOffset.UtcNow;

    /// <summary>The camera the game looks through; null while the scene has none.</summary>
    public Camera? MainCamera => Camera.FindMain(this);

    /// <summary>Exceptions thrown by behaviours, caught so one faulty script cannot stop the game.</summary>
    public int ExceptionCount { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Registries Registries { get; }

    /// <summary>
    /// The random source of one part of the game that draws often (a layout, a spray, a blink), seeded
    /// from the run's seed and the purpose's name, so its draws never shift another part's.
    /// </summary>
    public Random RandomFor(string purpose) => streams.For(purpose);

    /// <summary>Every live component of a type, kept up to date as components come and go.</summary>
    public ComponentSet<T> All<T>() where T : class => Registries.Get<T>();

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta, IsPaused);
        Input.BeginFrame();
        if (!IsPaused)
        {
            Input.DispatchPointerEvents();
        }

        UI.DispatchPointer();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Sequences.Advance();
        if (!IsPaused)
        {
            Tweens.Update();
        }

        Rendering.Step();
        Audio.Step();
        if (!IsPaused)
        {
            Physics.Step();
        }

        Input.EndFrame();
        ProcessDestroys();
        Lifecycle.Compact();
        Scenes.ApplyPendingLoad();
        Stepped?.Invoke();
    }

    /// <summary>Creates an object at the root of a scene, or of the active scene when none is given.</summary>
    public SceneObject CreateObject(string name, Scene? scene = null)
    {
        var o = new SceneObject(this, scene ?? Scenes.ActiveScene, name);
        RootsChanged(o);
        return o;
    }

    /// <summary>Builds objects whose lifecycle starts only once all of them exist and are filled in.</summary>
    public void BuildBatch(Action build)
    {
        Lifecycle.BeginDeferred();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndDeferred();
        }
    }

    public T BuildBatch<T>(Func<T> build)
    {
        T result = default!;
        BuildBatch(() => { result = build(); });
        return result;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after a delay.</summary>
    public void Destroy(SceneObject? o, float delay = 0f)
    {
        if (o is not null && !o.IsDestroyed)
        {
            pendingDestroys.Add((Clock.TimeAsDouble + delay, o, null));
        }
    }

    public void Destroy(Component? c, float delay = 0f)
    {
        if (c is not null && !c.IsDestroyed)
        {
            pendingDestroys.Add((Clock.TimeAsDouble + delay, null, c));
        }
    }

    public void DestroyImmediate(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        Lifecycle.Destroy(o);
        o.Transform.DetachFromParent();
        RemoveRoot(o);
    }

    public void DestroyImmediate(Component c)
    {
        if (!c.IsDestroyed)
        {
            Lifecycle.Destroy(c);
        }
    }

    /// <summary>Keeps a root object and its children alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        RemoveRoot(root);
        foreach (var d in root.SelfAndDescendants())
        {
            d.Scene = null;
        }

        keptRoots.Add(root);
    }

    /// <summary>Finds an active object by name in the kept objects and the active scene.</summary>
    public SceneObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>Finds an object by name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>Root objects: the kept ones first, then the active scene's.</summary>
    public IEnumerable<SceneObject> Roots()
    {
        foreach (var r in keptRoots.Items)
        {
            yield return r;
        }

        if (Scenes.ActiveScene is { } scene)
        {
            foreach (var r in scene.RootList.Items)
            {
                yield return r;
            }
        }
    }

    public IEnumerable<SceneObject> AllObjects() => Roots().ToArray().SelectMany(r => r.SelfAndDescendants());

    /// <summary>The app lost or regained focus.</summary>
    public void SetPaused(bool paused) => SetPaused(paused, FocusPauseReason);

    /// <summary>
    /// Pauses the app for a reason (focus lost, a full-screen advert over it) or lifts that reason;
    /// it resumes once no reason is left. While paused, only objects that run while paused (see
    /// <see cref="SceneObject.RunsWhilePaused"/>) get their frames, sequences and first frames; scaled
    /// time, tweens, physics and pointer-on-collider events stand still. Behaviours hear
    /// <see cref="Behaviour.OnApplicationPause"/> when the whole state changes.
    /// </summary>
    public void SetPaused(bool paused, string reason)
    {
        if (paused ? !pauseReasons.Add(reason) : !pauseReasons.Remove(reason))
        {
            return;
        }

        var now = pauseReasons.Count > 0;
        if (now == IsPaused)
        {
            return;
        }

        IsPaused = now;
        Lifecycle.ForEachActive(now ? PauseCall : ResumeCall);
    }

    /// <summary>Asks the host to end the app; behaviours hear it once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Lifecycle.ForEachActive(static b => b.OnApplicationQuit());
    }

    /// <summary>Runs a behaviour call; an exception is logged and counted, not let through.</summary>
    internal bool Guard(Behaviour b, Action call) => Guard(b, static c => c(), call);

    /// <summary>Runs a behaviour call that takes an argument, so a caller need not make a closure for it.</summary>
    internal bool Guard<T>(Behaviour b, Action<T> call, T argument)
    {
        if (Options.ThrowBehaviourExceptions)
        {
            call(argument);
            return true;
        }

        try
        {
            call(argument);
            return true;
        }
        catch (Exception e)
        {
            ExceptionCount++;
            Log.Error($"{b.GetType().Name} on '{(b.IsDestroyed ? "destroyed object" : b.Name)}': {e}");
            return false;
        }
    }

    /// <summary>Counts an exception another subsystem caught and logged, as behaviour exceptions are.</summary>
    internal void CountException() => ExceptionCount++;

    internal int RootIndexOf(SceneObject o) =>
        o.Scene is { } s ? s.RootList.Items.IndexOf(o) : keptRoots.Items.IndexOf(o);

    internal void RootsChanged(SceneObject o)
    {
        if (o.Transform.Parent is { } parent)
        {
            RemoveRoot(o);
            foreach (var d in o.SelfAndDescendants())
            {
                d.Scene = parent.SceneObject.Scene;
            }

            return;
        }

        var list = o.Scene is { } scene ? scene.RootList : keptRoots;
        list.Add(o);
    }

    private void RemoveRoot(SceneObject o)
    {
        keptRoots.Remove(o);
        o.Scene?.RootList.Remove(o);
    }

    private void ProcessDestroys()
    {
        if (pendingDestroys.Count == 0)
        {
            return;
        }

        // Into a reused list, in the order they were asked for; destroys asked for meanwhile wait a frame.
        var now = Clock.TimeAsDouble + Wait.Tolerance;
        var kept = 0;
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            var d = pendingDestroys[i];
            if (d.At <= now)
            {
                dueDestroys.Add(d);
            }
            else
            {
                pendingDestroys[kept++] = d;
            }
        }

        pendingDestroys.RemoveRange(kept, pendingDestroys.Count - kept);
        foreach (var (_, o, c) in dueDestroys)
        {
            if (o is not null)
            {
                DestroyImmediate(o);
            }
            else if (c is not null)
            {
                DestroyImmediate(c);
            }
        }

        dueDestroys.Clear();
    }
}
